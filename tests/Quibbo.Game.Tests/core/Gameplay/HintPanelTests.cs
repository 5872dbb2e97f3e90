/*
 * Plays the gameplay scene by taps and checks the tip dialog and the win panel's offers. Opening a
 * tip costs a bulb, or a rewarded video when there are none, and is stored in Prefs under a key
 * for the level, which is how it survives a rebuilt list. The bulb count and level mode are
 * static, so tests set them after the run has started. GameplayRun's quick ads pay within a few
 * frames, hence the short Step after a video is asked for.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core.Gameplay;

public class HintPanelTests
{
    [Fact]
    public void Two_bulbs_open_two_tips_then_a_video_opens_the_next_and_all_stay_open_after_a_replay()
    {
        // Eleven levels reached puts the player on level 12: the template is A11, counted from 0,
        // while the stored key says Level12.
        using var g = Hints.StartTipped(reached: 11);
        Assert.Equal(2, Constant_s.Bulbs);
        Assert.Equal("2", g.Ui.bulbTipText[0]!.text);
        Hints.Open(g);
        Assert.True(g.Ui.tipDialogsPanel!.activeSelf);
        Assert.Equal(["Tip1", "Tip2", "TipBlank"], g.Ui.TipsList.Select(d => d.name));
        Assert.False(Hints.Tip(g, 1).tipText!.gameObject.activeSelf);

        Hints.Unlock(g, 1);
        var tip = Hints.Tip(g, 1);
        Assert.True(tip.tipText!.gameObject.activeSelf && tip.BgText!.activeSelf);
        Assert.False(tip.AskrewardText!.activeSelf);
        Assert.Equal("A11 tip 1", tip.tipText.text);
        Assert.Equal(1, Constant_s.Bulbs);
        Assert.All(g.Ui.bulbTipText, t => Assert.Equal("1", t!.text));
        Assert.Equal(1, Prefs.GetInt("Level12Tip1"));
        // One bulb is left, so the second tip still offers itself for a bulb and not for a video.
        Assert.False(Hints.Tip(g, 2).VidIcon!.activeSelf);

        Hints.Unlock(g, 2);
        Assert.Equal(0, Constant_s.Bulbs);
        // Both tips were paid with bulbs, so no rewarded video may have been requested.
        Assert.Equal(0, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_RewardedAdd)));

        // A replay rebuilds the list: both tips open at once, nothing is charged again.
        Hints.Close(g);
        g.Host.RunFor(2.1);
        g.Host.Tap(GameplayRun.Header + "ReplayBtn");
        Hints.Open(g);
        // The dialogs are new after the replay; they open from the stored keys, so the bulb count
        // stays at 0.
        Assert.All([Hints.Tip(g, 1), Hints.Tip(g, 2)], t => Assert.True(t.IsRevealed));
        Assert.Equal(0, Constant_s.Bulbs);
    }

    [Fact]
    public void With_no_bulbs_every_locked_tip_shows_the_video_icon_and_a_watched_video_opens_the_one_asked_for()
    {
        using var g = Hints.StartTipped();
        // A new run starts with 2 bulbs, so the count is cleared after the start, and UpdateTips
        // then brings the tips in line with it.
        Constant_s.Bulbs = 0;
        g.Ui.UpdateTips();
        Hints.Open(g);
        Assert.All([Hints.Tip(g, 1), Hints.Tip(g, 2)], t => Assert.True(t.VidIcon!.activeSelf));

        // Asks for the second tip on purpose: the video must open the one tapped, not the first
        // locked one.
        Hints.Unlock(g, 2);
        Assert.True(Hints.Tip(g, 2).IsRevealed);
        Assert.False(Hints.Tip(g, 1).IsRevealed);
        // The video pays for the tip directly and does not pass through the bulb count.
        Assert.Equal(0, Constant_s.Bulbs);
        Assert.Equal(1, Prefs.GetInt("Level1Tip2"));
    }

    [Fact]
    public void A_tip_asked_for_while_no_video_can_play_stays_locked_and_opens_with_the_next_tip_video()
    {
        using var g = Hints.StartTipped();
        Constant_s.Bulbs = 0;
        Hints.Open(g);
        Hints.Unlock(g, 1);
        // The second tap comes within the pause between video taps: no video, the panel says so.
        Hints.Unlock(g, 2);
        Assert.True(Hints.NoRewardShown);
        Assert.True(Hints.Tip(g, 1).IsRevealed);
        Assert.False(Hints.Tip(g, 2).IsRevealed);
        // The refused request stays marked on the tip; this mark lets a later tip video open it
        // without another tap on it.
        Assert.True(Hints.Tip(g, 2).askForReward);

        Settings.instance!.Show_NoReward_Panel(false);
        Hints.PastVideoPause(g);
        // Names what the video pays for, so it has to be set before the request.
        MyAddManager.myCurrent_Reward = MyRewards.TipReward;
        MyAddManager.my_RequestFor_RewardedAdd();
        g.Host.Step(2);
        Assert.True(Hints.Tip(g, 2).IsRevealed);
    }

    [Theory]
    [InlineData(LevelManager.GameMode.NormalMode, "Level12Tip3")]
    [InlineData(LevelManager.GameMode.DailyPuzzle, "DailyPuzzleLevel12Tip3")]
    public void A_tips_unlock_key_names_the_mode_and_number_and_only_the_value_1_opens_it(LevelManager.GameMode mode, string key)
    {
        using var g = Hints.StartTipped();
        LevelManager.levelType = mode;
        // Both counters hold 12, so the two cases can differ only by the mode's prefix.
        Constant_s.TextLevel = 12;
        Constant_s.DailyPuzzleIndex = 12;
        Assert.Equal(key, TipDialogManager.KeyFor(3));

        var tip = Hints.Tip(g, 1);
        // A stored 2 is neither missing nor 0, which shows that the check is for exactly 1 and not
        // for any value set.
        Prefs.SetInt(TipDialogManager.KeyFor(1), 2);
        tip.CheckForReward(1);
        Assert.False(tip.IsRevealed);
        Prefs.SetInt(TipDialogManager.KeyFor(1), 1);
        tip.CheckForReward(1);
        Assert.True(tip.IsRevealed);
    }

    [Fact]
    public void The_hint_offer_is_drawn_once_per_level_repeats_on_reopening_and_pays_that_many_bulbs()
    {
        using var g = Hints.StartTipped();
        Hints.Open(g);
        g.Host.RunFor(1.2);
        var offer = g.Ui.winPanelBulbCount;
        Assert.InRange(offer, 2, 3);
        Assert.Equal("+" + offer, g.Ui.TipPanelTip_txt!.text);
        // Closing and reopening must not draw again: the amount belongs to the level, not to the
        // visit.
        Hints.Close(g);
        Hints.Open(g);
        g.Host.RunFor(1.2);
        Assert.Equal(offer, g.Ui.winPanelBulbCount);
        Assert.Equal("+" + offer, g.Ui.TipPanelTip_txt.text);

        g.Host.Tap(Hints.Card + "HintClaimBtn");
        g.Host.Step(2);
        // The 2 bulbs of a new run plus the offer: an offer of 3 makes 5.
        Assert.Equal(2 + offer, Constant_s.Bulbs);
        Assert.Equal((2 + offer).ToString(), g.Ui.bulbTipText[1]!.text);
        Assert.True(Constant_s.HintPanelOpenOnLevel);
    }

    [Fact]
    public void The_win_panels_bulb_offer_pays_its_count_after_the_video_and_shows_the_badge_in_its_place()
    {
        using var g = Hints.StartTipped();
        g.TapAnswer();
        g.Host.RunFor(2.5);
        var offer = g.Ui.winPanelBulbCount;
        g.Host.Tap(GameplayRun.Win + "ClaimBulbBtn");
        // Straight after the tap nothing is paid yet; the bulbs arrive only once the video has
        // been watched and closed.
        Assert.Equal(2, Constant_s.Bulbs);
        g.Host.Step(2);
        Assert.Equal(2 + offer, Constant_s.Bulbs);
        Assert.False(g.Ui.ClaimBulbBtn!.activeSelf);
        Assert.True(g.Ui.RewardClaimBulbBg!.activeSelf);
        Assert.Equal("+" + offer, g.Ui.RewardClaimBulbtxt!.text);
        // The music stays muted after the win panel's offers, until the next level.
        Assert.True(AudioSources.instance!.audioSources[0].mute);
        g.Host.Tap(GameplayRun.Win + "NextBtn");
        Assert.False(AudioSources.instance.audioSources[0].mute);
        Assert.False(g.Ui.RewardClaimBulbBg.activeSelf);
        // The next win offers bulbs again.
        g.TapAnswer();
        g.Host.RunFor(2.5);
        // The claimed state belongs to one win, so the button has to be back on the next one.
        Assert.True(g.Ui.ClaimBulbBtn.activeSelf);
    }

    [Fact]
    public void The_experience_offer_adds_fifty_after_its_video()
    {
        using var g = Hints.StartTipped();
        g.TapAnswer();
        g.Host.RunFor(2.5);
        // Read after the win, so that only the offer's 50 is measured.
        var before = Constant_s.ExperienceLevel;
        g.Host.Tap(GameplayRun.Win + "IQBtn");
        g.Host.Step(2);
        Assert.Equal(before + 50, Constant_s.ExperienceLevel);
    }
}
