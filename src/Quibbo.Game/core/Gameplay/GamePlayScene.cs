using System.Numerics;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// Builds the gameplay scene: the level manager, then the screen (header, level number and
/// question, play area, win panel, daily reward, dialogs), then the gameplay screen controller,
/// whose creation loads the first level.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Margins of the play area in canvas units; the tick parent copies them so both share one space.</summary>
    internal const float PlaySide = 32f, PlayTop = 572f, PlayBottom = 40f;

    public static void Build(World world, Scene scene)
    {
        StandInManagers.EnsureSpawned(world);
        var levels = world.Services.Get<ILevelSource>()?.Build(world);
        if (levels is null) EngineLog.Warning("GamePlay: no level source is set; the play area stays empty");

        // The level manager must register before the screen controller, whose creation loads a level.
        var lm = new GameObject(nameof(LevelManager)).AddComponent<LevelManager>();
        lm.gameLevels = levels ?? new LevelsContainer();
        new GameObject(nameof(SceneMusic)).AddComponent<SceneMusic>().track = SceneMusic.Track.Gameplay;
        var uiRoot = new GameObject(nameof(UIPanelManager));
        var ui = uiRoot.AddComponent<UIPanelManager>();
        uiRoot.AddComponent<GamePlayBackKey>();

        var canvas = Canvas.Create();
        // In Arabic the screen mirrors; the level's pictures (the play area and what is laid over it) do not.
        canvas.AddComponent<RightToLeftMirror>();
        Backdrop.Build(canvas);

        var play = UiKit.StretchedPanel(canvas, "PlayArea", UiPalette.Paper, PlaySide, PlaySide, PlayTop, PlayBottom, radius: 56);
        play.AddComponent<KeepLeftToRight>();
        ui._PanelParent = play.transform;
        var holder = UiKit.Fill(play, "LevelParent");
        // Levels are made for this play area on a 1280-wide phone; a narrower one fits them down.
        var fit = holder.AddComponent<WidthFit>();
        fit.MadeWidth = 1280f - 2 * PlaySide;
        fit.MadeHeight = 2272f - PlayTop - PlayBottom;
        // A banner at the bottom takes room from the play area rather than covering the level.
        var room = play.AddComponent<BannerRoom>();
        room.top = PlayTop;
        room.bottom = PlayBottom;
        lm.levelParent = holder.transform;

        GamePlayHeader.Build(canvas, ui, lm);

        lm.levelParentInUI = UiKit.Fill(canvas, "LevelParentInUI").transform;
        lm.levelParentInUI.gameObject.AddComponent<KeepLeftToRight>();
        var special = UiKit.Stretch(new GameObject("SpecialParent", canvas), PlaySide, PlaySide, PlayTop, PlayBottom);
        special.AddComponent<KeepLeftToRight>();
        ui.SpecialParent = special.transform;

        GamePlayHintPanel.Build(world, canvas, ui);
        GamePlayWinPanel.Build(canvas, ui);
        GamePlayWinPanel.BuildDailyReward(canvas, ui);

        var dialogs = UiKit.Fill(canvas, "DialogParent").transform;
        ui.DialogParent = dialogs;
        lm.DialogParent = dialogs;
        // The pop-ups the level schedule opens, as templates outside the scene.
        lm.SpinPanel = Economy.SpinWheel.SpinWheelPanel.Template(world);
        lm.BonusReward = Economy.Bonus.BonusRewardPanel.Template(world);
        lm.SpecialOfferDialog = Economy.Store.SpecialOfferDialogs.Templates(world);
        lm.RateUs = Services.Rating.RateDialog.Template(world);
        Economy.DialogTemplates.Of(world).Register(Economy.DialogTemplates.RateUsDialog, lm.RateUs);


        var links = GameLinks.Current;
        ui.GameLink = links.Store;
        if (links.ShareText.Length > 0) ui.ShareText = links.ShareText;
        if (links.ShareTitle.Length > 0) ui.ShareTitle = links.ShareTitle;
        SettingsPanels.Build(canvas);

        ui._resultTrue = Mark(world, "Tick", "symbols/check_button", 260);
        ui._resultFalse = Mark(world, "Cross", "symbols/cross", 200);

        uiRoot.transform.SetAsLastSibling();
    }

    private static GameObject Mark(World world, string name, string sprite, float size)
    {
        var mark = GameObject.CreateDetached(name, world);
        mark.transform.sizeDelta = new Vector2(size, size);
        var img = mark.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return mark;
    }

    /// <summary>Gives a widget its texts in every language, by screen text key, so it re-translates with the others.</summary>
    internal static DynamicTextLocalization Localize(Text text, params string[] keys) => ScreenText.Localize(text, keys);
}
