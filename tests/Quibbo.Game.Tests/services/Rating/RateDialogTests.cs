/*
 * Plays the rate-us dialog on the gameplay screen, from opening it to the stored flag and the
 * desktop review sheet. Open starts a run and hands back the dialog, and the tests press its
 * buttons through paths below Card. The dialog freezes the game's time scale while it waits, yet
 * the host's clock still moves it along. The second test also covers when cloud messages start to
 * be counted.
 */
using Quibbo.Game.Services.Rating;

namespace Quibbo.Game.Tests.Services.Rating;

public class RateDialogTests
{
    private const string Card = "Canvas/DialogParent/RateUs/Card/";

    /// <summary>
    /// One step after the level call lets the dialog appear before it is looked up. The caller owns
    /// the returned run and has to dispose it.
    /// </summary>
    private static (GameplayRun g, NativeAndroidRateDialogListener dialog) Open()
    {
        var g = new GameplayRun();
        g.Start();
        g.Lm.LevelCallFor_RateUs();
        g.Host.Step();
        return (g, g.World.FindObjectOfType<NativeAndroidRateDialogListener>()!);
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("1", false)]
    public void A_rating_above_two_asks_for_the_review_and_stops_asking_one_below_only_thanks(string star, bool high)
    {
        var (g, dialog) = Open();
        using var _ = g;
        Assert.Equal(0f, g.World.Time.timeScale);
        g.Host.RunFor(0.6);
        // The rate button does nothing before a star was chosen.
        g.Host.Tap(Card + "RateBtn");
        Assert.False(dialog.IsDestroyed);
        Assert.Equal(0f, g.World.Time.timeScale);

        g.Host.Tap(Card + star);
        // Star names count from zero: "3" is the fourth star, so stars 0 to 3 turn white, while
        // "1" lights two and stays below the review limit.
        Assert.Equal(int.Parse(star), dialog.index_);
        Assert.Equal(high, dialog.finalPanel!.activeSelf);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= dialog.index_), dialog.stars.Select(s => s!.color == Color.white));
        g.Host.Tap(Card + "RateBtn");
        Assert.Equal(1f, g.World.Time.timeScale);
        Assert.NotNull(g.World.Scenes.Find(Card + "GreenTick"));
        // The game resumes at once, but the dialog stays for about a second: it is still there at
        // 0.9 and gone by 1.1.
        g.Host.RunFor(0.9);
        Assert.False(dialog.IsDestroyed);
        g.Host.RunFor(0.2);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(!high, Constant_s.IsShowRateUS);
        Assert.Equal(high, dialog.ReviewRequested);

        var review = DesktopReviewSheet.For(g.World);
        Assert.Equal(high, review.Sheet is not null);
        if (!high) return;
        g.Host.Tap("ReviewSheet/Dim/Card/Star3");
        g.Host.Tap("ReviewSheet/Dim/Card/SubmitBtn");
        g.Host.Step();
        // Star3 is stored as 4, since the sheet's names count from zero too.
        Assert.Equal([4], review.Reviews);
        Assert.Null(review.Sheet);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void Later_resumes_the_game_and_stores_nothing_and_messages_are_heard_once_set_up()
    {
        var (g, dialog) = Open();
        using var _ = g;
        g.Host.RunFor(0.6);
        g.Host.Tap(Card + "LaterBtn");
        g.Host.RunFor(1.1);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1f, g.World.Time.timeScale);
        Assert.True(Constant_s.IsShowRateUS);

        var messaging = new GameObject("CloudMessagingManager").AddComponent<CloudMessagingManager>();
        messaging.CheckForNotificationPermission();
        LocalMessaging.RaiseMessage("quibbo");
        Assert.Equal(0, messaging.MessagesReceived);
        Constant_s.IsNotificationSended = true;
        messaging.CheckForNotificationPermission();
        LocalMessaging.RaiseMessage("quibbo");
        // Exactly one: the message raised before the flag was set is not delivered later.
        Assert.Equal(1, messaging.MessagesReceived);
        Component.Destroy(messaging.gameObject);
        g.Host.Step();
    }
}
