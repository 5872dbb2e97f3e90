/*
 * Lays out the main menu in code when its scene is built. Build first makes sure the persistent
 * managers exist, then creates the menu component, and fills a canvas with backdrop, bulb counter,
 * titles and Play button. A tap on Play reaches that component by method name, and the shared
 * settings panels join the same canvas last.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Scenes;

/// <summary>Builds the main menu: the title and a Play button.</summary>
public static class MainMenuScene
{
    public static void Build(World world, Scene scene)
    {
        StandInManagers.EnsureSpawned(world);
        var menu = new GameObject("MainMenu_UI").AddComponent<MainMenu_UI>();
        var canvas = Canvas.Create();
        Backdrop.Build(canvas);

        var bulbs = UiKit.Panel(canvas, "Bulbs", new Vector2(300, 120), new Vector2(-170, -110), UiPalette.Cream, radius: 60, anchor: new Vector2(1, 1));
        UiKit.Icon(bulbs, "Icon", "ui/bulb", 84, new Vector2(-80, UiKit.Lift));
        // The stored count is read while the scene is built, so the label shows the number as of
        // that moment.
        var count = UiKit.Label(bulbs, "Count", Constant_s.Bulbs.ToString(System.Globalization.CultureInfo.InvariantCulture),
            64, UiPalette.Ink, new Vector2(150, 90), new Vector2(40, UiKit.Lift), bold: true);
        count.alignment = TextAnchor.MiddleLeft;

        UiKit.Icon(canvas, "Logo", "ui/bulb", 420, new Vector2(0, 480));
        UiKit.Label(canvas, "Title", "Quibbo 2", 200, UiPalette.Ink, new Vector2(1100, 240), new Vector2(0, 140), bold: true);
        UiKit.Label(canvas, "Subtitle", "Tricky riddles, one screen at a time", 60, UiPalette.InkSoft, new Vector2(1100, 100), new Vector2(0, -50));

        var play = UiKit.Button(canvas, "PlayBtn", new Vector2(640, 220), new Vector2(0, -360), UiPalette.Green, "Play", null, 110);
        // The binding needs the component created above as its target.
        play.onClick.AddBinding(EventBinding.Create(menu, nameof(MainMenu_UI.OnClick_Play)));
        play.gameObject.AddComponent<SimplePopupAnimation>();
        Panels.SettingsPanels.Build(canvas);
    }
}
