/*
 * Checks how LoudnessBudget.Admit answers each new sound with a gain, from 1 (full) through
 * quieter values to 0 (dropped), depending on the load of sounds still running.
 */
using Hedgerow.Desktop.Audio;

namespace Hedgerow.Desktop.Tests.Audio;

public sealed class LoudnessBudgetTests
{
    private const long Second = 1000;

    [Fact]
    public void Sounds_play_at_full_level_while_there_is_room()
    {
        var budget = new LoudnessBudget();

        Assert.Equal(1f, budget.Admit(0, 0.5f, Second));
        Assert.Equal(1f, budget.Admit(0, 0.5f, Second));
        Assert.Equal(1f, budget.Load(0), 3);
    }

    [Fact]
    public void A_full_mix_quietens_then_drops_new_sounds_and_never_exceeds_its_headroom()
    {
        var budget = new LoudnessBudget();
        var gains = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // Twenty sounds of 0.45 ask for 9 in all at one instant; the small tolerance allows
            // for float rounding.
            gains.Add(budget.Admit(0, 0.45f, Second));
            Assert.True(budget.Load(0) <= LoudnessBudget.Headroom + 1e-5f);
        }

        Assert.Equal(1f, gains[0]);
        Assert.Contains(gains, g => g > 0f && g < 1f);
        Assert.Equal(0f, gains[^1]);
    }

    [Fact]
    public void Room_comes_back_as_the_sounds_fade()
    {
        var budget = new LoudnessBudget();
        // Fills the mix until a sound is refused. After 20 ms it is still full; after 1000 ms, the
        // sounds' whole length, a new one gets full level.
        while (budget.Admit(0, 0.5f, Second) > 0f)
        {
        }

        Assert.Equal(0f, budget.Admit(Second / 50, 0.5f, Second));
        Assert.Equal(1f, budget.Admit(Second, 0.5f, Second));
    }
}
