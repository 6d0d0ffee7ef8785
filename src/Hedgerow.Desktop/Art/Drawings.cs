namespace Hedgerow.Desktop.Art;

/// <summary>Every drawing topic of the game, registered in one place. Add a line per new topic class.</summary>
public static class Drawings
{
    public static void RegisterAll(DrawingRegistry r)
    {
        UiDrawings.Register(r);
        CreatureDrawings.Register(r);
        BattlefieldDrawings.Register(r);
    }
}
