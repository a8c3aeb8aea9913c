using Reachout.Engine.Audio;
using Reachout.Game.Tests.ui;
using Xunit;

namespace Reachout.Game.Tests.audio;

/// <summary>The coin and whoosh sounds where the game plays them: coins into the balance, a popup sliding in.</summary>
public sealed class GameSoundTests : PopUpTestBase
{
    private int Plays(string clip) => Sound.Events.Count(e => e.Kind == AudioEventKind.PlayOneShot && e.Clip == clip);

    [Fact]
    public void Coins_counted_into_the_balance_chime_and_coins_spent_do_not()
    {
        InMenu();

        Data.AddCoin(-20);
        Assert.Equal(0, Plays("coin"));
        Data.AddCoin(50);
        Assert.Equal(1, Plays("coin"));
    }

    [Fact]
    public void A_popup_sliding_in_whooshes_once()
    {
        InLevel(5, s => s.rated = false);
        Settle();

        Assert.Equal(1, Plays("whoosh"));
    }
}
