using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// An event instance of the desktop backend. Music instances loop on a music voice until stopped
/// (with a fade-out when allowed); effect instances play one take of their effect; an instance of
/// an unknown event does nothing. Instances belong to the service and outlive scene loads.
/// </summary>
public sealed class RaylibEventInstance : IAudioEventInstance
{
    private readonly RaylibAudioService owner;
    private Claim? effectClaim;
    private bool playing;

    internal RaylibEventInstance(RaylibAudioService owner, string eventPath, EventKind kind)
    {
        this.owner = owner;
        EventPath = eventPath;
        Kind = kind;
    }

    public string EventPath { get; }

    /// <summary>True from <see cref="Start"/> until <see cref="Stop"/>; a fade-out after the stop still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (Kind == EventKind.Effect)
            {
                return effectClaim is { } claim && owner.IsEffectPlaying(EventPath, claim);
            }

            return playing;
        }
    }

    public bool IsReleased { get; private set; }

    internal EventKind Kind { get; }

    /// <summary>The music voice this instance sounds on, if any (also while fading out).</summary>
    internal MusicVoice? Voice { get; set; }

    /// <summary>1 while playing; falls to 0 over the fade-out after a stop.</summary>
    internal float FadeLevel { get; set; } = 1f;

    internal bool IsFadingOut { get; set; }

    public void Start()
    {
        if (IsReleased)
        {
            return;
        }

        switch (Kind)
        {
            case EventKind.Music:
                playing = true;
                IsFadingOut = false;
                FadeLevel = 1f;
                owner.StartMusic(this);
                break;
            case EventKind.Effect:
                effectClaim = owner.StartEffect(EventPath);
                break;
        }
    }

    public void Stop(bool allowFadeOut)
    {
        // A released instance that still sounds can be stopped: otherwise a released loop could never end.
        switch (Kind)
        {
            case EventKind.Music:
                playing = false;
                if (Voice is null)
                {
                    return;
                }

                if (allowFadeOut)
                {
                    IsFadingOut = true;
                }
                else
                {
                    owner.FreeVoice(this);
                }

                break;
            case EventKind.Effect:
                if (effectClaim is { } claim)
                {
                    owner.StopEffect(EventPath, claim);
                    effectClaim = null;
                }

                break;
        }
    }

    public void Release() => IsReleased = true;

    /// <summary>Called by the service when the voice has been taken away or has finished fading.</summary>
    internal void VoiceLost()
    {
        Voice = null;
        IsFadingOut = false;
        playing = false;
    }

    internal enum EventKind
    {
        Unknown,
        Music,
        Effect,
    }
}
