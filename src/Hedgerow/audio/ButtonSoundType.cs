namespace Hedgerow.Audio;

/// <summary>The sound a button makes when it is submitted.</summary>
public enum ButtonSoundType
{
    Default = 0,
    Upgrade = 1,
    CustomClick = 2,
}
