/*
 * Builds the layers shown over the menu and leaves each of them inactive, for other code to show
 * when needed. The tutorial, splash and loading builders store their objects in MainMenu_UI
 * fields, whereas the quit dialog and frame counter are returned for the caller to keep. Splash
 * and gameplay loading both use MenuKit.LoadingBar but pass its parts to different owners,
 * LoadSceneManager and the menu. Button handlers are bound by method name, to the menu for the
 * tutorial and to MenuBackKey for the quit dialog.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Menu.MenuKit;

namespace Quibbo.Game.Core.Menu;

/// <summary>What lies over the menu: the first-start tutorial, the splash, the loading bar in front
/// of gameplay, the leave-the-game dialog, and the developer frame counter.</summary>
internal static class MenuOverlays
{
    public static void BuildTutorial(GameObject canvas, MainMenu_UI menu)
    {
        var bg = Screen(canvas, "TutorialBG");
        // The dim backdrop keeps the default hit-taking, unlike the decorative shapes, so taps
        // beside the button do not reach the menu beneath.
        UiKit.Shape(bg, UiPalette.Dim, ShapeKind.Rectangle);
        menu.TutorialBG = bg;
        var play = UiKit.Button(bg, "PlayBtn", new Vector2(700, 250), new Vector2(0, -380), UiPalette.Green, "Play", null, 130);
        Bind(play, menu, nameof(MainMenu_UI.OnClick_PlayFromTutorial));
        // Relies on the button having a child named "Caption" with a Text on it; without one this
        // line throws while the menu is being built.
        GamePlayScene.Localize(play.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "menu.play");
        // The hand taps: it rests above the button, then presses on it, in turn.
        var hand = UiKit.Box(bg, "Hand", new Vector2(200, 260), new Vector2(330, -190));
        var tutorial = bg.AddComponent<TutorialAnimationController>();
        tutorial.TutorialObject = hand;
        // The button's top edge is at -380 + 125 = -255. The first hand is centred at -190 + 30 =
        // -160 and ends at -250, just above it; the second, smaller one is centred at -230 and
        // ends at -310, over the button.
        tutorial.hand1 = UiKit.Icon(hand, "Hand1", "body/point_down", 180, new Vector2(0, 30));
        tutorial.hand2 = UiKit.Icon(hand, "Hand2", "body/point_down", 160, new Vector2(-10, -40));
        menu.tutorialController = tutorial;
    }

    public static void BuildSplash(GameObject canvas, MainMenu_UI menu)
    {
        var splash = UiKit.Fill(canvas, "SplashPanel");
        UiKit.Shape(splash, UiPalette.Orange, ShapeKind.Rectangle);
        menu.splash_panel = splash;
        (float x, float y, float d)[] dots = [(-560, 860, 520), (600, 300, 640), (-520, -700, 560), (420, -1060, 420)];
        // Each entry is a centre and a diameter: (600, 300, 640) draws a circle spanning 280 to
        // 920 across.
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = UiKit.Box(splash, "Dot" + i, new Vector2(dots[i].d, dots[i].d), new Vector2(dots[i].x, dots[i].y));
            UiKit.Shape(dot, UiPalette.Yellow.WithAlpha(0.22f), ShapeKind.Circle, takesHits: false);
        }
        var glow = UiKit.Box(splash, "Glow", new Vector2(640, 640), new Vector2(0, 320));
        UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.45f), ShapeKind.Circle, takesHits: false);
        var disc = UiKit.Box(splash, "Disc", new Vector2(460, 460), new Vector2(0, 320));
        UiKit.Shape(disc, UiPalette.Cream, ShapeKind.Circle, takesHits: false);
        UiKit.Icon(splash, "Bulb", "ui/bulb", 380, new Vector2(0, 330));
        UiKit.Icon(splash, "Sparkles", "symbols/sparkles", 140, new Vector2(250, 540));
        UiKit.Label(splash, "Title", "Quibbo 2", 210, UiPalette.White, new Vector2(1100, 240), new Vector2(0, -90), bold: true);
        var tagline = UiKit.Label(splash, "Tagline", "Think twice!", 70, UiPalette.Cream, new Vector2(1000, 100), new Vector2(0, -230));
        GamePlayScene.Localize(tagline, "menu.tagline");

        var (fill, caption, bar) = LoadingBar(splash, new Vector2(0, -760), 800, UiPalette.Darker(UiPalette.Orange), UiPalette.Yellow, UiPalette.White);
        var loader = splash.AddComponent<LoadSceneManager>();
        loader.mainmenu = menu;
        // The slider goes on the bar object and is not interactable, so it can show progress but
        // the player cannot drag it. The loader also gets the fill image and the caption.
        loader.LoadingSlider = bar.AddComponent<Slider>();
        loader.LoadingSlider.interactable = false;
        loader.LoadingFill = fill;
        loader.LoadingTxt = caption;
        // This panel is made with Fill rather than Screen, so it has to be hidden explicitly once
        // complete.
        splash.SetActive(false);
    }

    public static void BuildLoading(GameObject canvas, MainMenu_UI menu)
    {
        var overlay = Screen(canvas, "GameplayLoading");
        UiKit.Shape(overlay, UiPalette.Dim, ShapeKind.Rectangle);
        menu.GameplayLoading = overlay;
        var card = UiKit.Panel(overlay, "Card", new Vector2(900, 560), Vector2.Zero, UiPalette.Cream, radius: 72);
        var spinner = UiKit.Icon(card, "Spinner", "symbols/sparkles", 150, new Vector2(0, 150));
        spinner.gameObject.AddComponent<TyreSpinAnimation>();
        // A sibling of the spinner at the same spot, not its child, so the sparkles turn around
        // the bulb without turning it.
        UiKit.Icon(card, "Bulb", "ui/bulb", 130, new Vector2(0, 150));
        // The bar object is discarded because the menu keeps only the fill and the caption, the
        // two parts that change as loading advances.
        var (fill, caption, _) = LoadingBar(card, new Vector2(0, -20), 700, UiPalette.Darker(UiPalette.Cream, 0.9f), UiPalette.Green, UiPalette.Ink);
        menu.loadingFill = fill;
        menu.loadingText = caption;
    }

    /// <summary>
    /// The caller has to store the result in MenuBackKey.quitDialog: with that field null, the back
    /// key does nothing on the bare menu.
    /// </summary>
    public static GameObject BuildQuitDialog(GameObject canvas, MenuBackKey back)
    {
        var dialog = Screen(canvas, "QuitDialog");
        UiKit.Shape(dialog, UiPalette.Dim, ShapeKind.Rectangle);
        var card = UiKit.Panel(dialog, "Card", new Vector2(940, 680), Vector2.Zero, UiPalette.Cream, radius: 72);
        // MenuBackKey.OnBack looks for this component among the dialog's children and plays it
        // right after showing the dialog, so the card pops while the backdrop stays put.
        card.AddComponent<SimplePopupAnimation>();
        UiKit.Icon(card, "Face", "faces/thinking", 200, new Vector2(0, 190));
        var question = UiKit.Label(card, "Question", "Leave the game?", 88, UiPalette.Ink, new Vector2(840, 130), new Vector2(0, 20), bold: true);
        GamePlayScene.Localize(question, "menu.leave");
        // Buttons 360 wide centred at -200 and 200 leave a gap of 40 between them. Stay only hides
        // the dialog; Quit hides it and then asks the host to close the game.
        var stay = UiKit.Button(card, "StayBtn", new Vector2(360, 160), new Vector2(-200, -190), UiPalette.Green, "Stay", null, 76);
        Bind(stay, back, nameof(MenuBackKey.OnClick_StayInGame));
        GamePlayScene.Localize(stay.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "menu.stay");
        var quit = UiKit.Button(card, "QuitBtn", new Vector2(360, 160), new Vector2(200, -190), UiPalette.Coral, "Quit", null, 76);
        Bind(quit, back, nameof(MenuBackKey.OnClick_QuitGame));
        GamePlayScene.Localize(quit.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "menu.quit");
        return dialog;
    }

    public static GameObject BuildFrameCounter(GameObject canvas)
    {
        // Anchored to the bottom-left corner: 260 wide and centred at 150, the label starts 20
        // from the left edge.
        var text = UiKit.Label(canvas, "FPS", "", 40, UiPalette.InkSoft, new Vector2(260, 60), new Vector2(150, 40), anchor: new Vector2(0, 0));
        text.alignment = TextAnchor.MiddleLeft;
        text.gameObject.AddComponent<FPS>().fpsTxt = text;
        // Hidden by default, so whoever receives the returned object decides whether the counter
        // appears.
        text.gameObject.SetActive(false);
        return text.gameObject;
    }
}
