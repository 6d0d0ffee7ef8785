namespace Hedgerow.Menu;

/// <summary>Which setting a settings row changes. Stored as int.</summary>
public enum SettingType
{
    Language = 0,
    MusicVolume = 1,
    SFXVolume = 2,
}
