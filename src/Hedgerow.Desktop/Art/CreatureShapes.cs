namespace Hedgerow.Desktop.Art;

/// <summary>How a creature is built and moves: its body plan.</summary>
public enum CreatureStance
{
    /// <summary>On two legs with a big head and paws (the heroes).</summary>
    Upright,

    /// <summary>On four legs, side on (vermin, beasts, farm animals).</summary>
    FourLegged,

    /// <summary>A furry body hovering on membrane wings (bats).</summary>
    Flying,

    /// <summary>Head, thorax and a striped abdomen hovering on buzzing wings (wasps, the queen).</summary>
    FlyingInsect,

    /// <summary>A row of round segments crawling in a wave, with stubby legs (caterpillars, crawlers, larvae).</summary>
    Segmented,

    /// <summary>A domed shell over six jointed legs (beetles).</summary>
    Shelled,

    /// <summary>An egg of a body on two thin legs, with a beak and a folded wing (chickens, ducks).</summary>
    Bird,
}

public enum EarShape
{
    None,
    Pointy,
    Round,
    Floppy,
    Long,

    /// <summary>Long ears hanging down beside the head (lop rabbits).</summary>
    Lop,
}

public enum TailShape
{
    None,
    Long,
    Thin,
    Bushy,
    Curly,
    Puff,

    /// <summary>A thin tail ending in a tuft (cows).</summary>
    Tuft,
}

public enum SnoutShape
{
    /// <summary>A small muzzle under the nose (cats).</summary>
    Short,

    /// <summary>A pointed nose reaching forward (rats, foxes, wolves).</summary>
    Long,

    /// <summary>A flat round snout disc (pigs).</summary>
    Disc,

    /// <summary>A snout disc with two tusks curving up in front of it (boars).</summary>
    Tusked,

    /// <summary>A short rounded snout in the belly colour with a big dark nose (bears, dogs).</summary>
    Blunt,

    /// <summary>A broad pink muzzle with two nostrils (cows).</summary>
    Muzzle,

    /// <summary>A small pointed beak (chickens).</summary>
    Beak,

    /// <summary>A flat, rounded bill (ducks).</summary>
    Bill,
}

public enum CoatPattern
{
    None,

    /// <summary>Tabby stripes on the back and forehead.</summary>
    Stripes,

    /// <summary>A few round patches.</summary>
    Spots,

    /// <summary>A row of bristles along the back.</summary>
    Mane,

    /// <summary>Big dark patches (cows).</summary>
    Patches,

    /// <summary>A coat of spines over the back (hedgehogs).</summary>
    Quills,

    /// <summary>Woolly curls round the body and on the crown (sheep).</summary>
    Wool,

    /// <summary>Pale bands across the body (wasps, marbled beetles).</summary>
    Bands,
}

/// <summary>What a creature wears on its head.</summary>
public enum Headgear
{
    None,

    /// <summary>A hard hat with a lamp shining forward.</summary>
    MinerHelmet,

    /// <summary>A dotted kerchief knotted at the back.</summary>
    Bandana,

    /// <summary>A gold crown with gems.</summary>
    Crown,
}

/// <summary>What a creature carries on its back.</summary>
public enum BackProp
{
    None,

    /// <summary>A small iron cannon strapped on, aimed forward; it fires with the attack.</summary>
    Cannon,

    /// <summary>A royal cape with an ermine collar.</summary>
    Cape,
}

public enum HornShape
{
    None,

    /// <summary>Two short horns curving up from the crown (cows).</summary>
    Cow,

    /// <summary>One horn curving up from the front of the head (scarabs).</summary>
    Beetle,
}
