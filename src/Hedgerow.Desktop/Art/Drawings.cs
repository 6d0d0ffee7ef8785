namespace Hedgerow.Desktop.Art;

/// <summary>Every drawing topic of the game, registered in one place. Add a line per new topic class.</summary>
public static class Drawings
{
    public static void RegisterAll(DrawingRegistry r)
    {
        UiDrawings.Register(r);
        CreatureDrawings.Register(r);
        EnemyDrawings.Register(r);
        InsectDrawings.Register(r);
        BossDrawings.Register(r);
        AnimalDrawings.Register(r);
        StatusIconDrawings.Register(r);
        BestiaryDrawings.Register(r);
        BattlefieldDrawings.Register(r);
        SkillDrawings.Register(r);
        CardDrawings.Register(r);
        MenuDrawings.Register(r);
        RunFlowDrawings.Register(r);
    }
}
