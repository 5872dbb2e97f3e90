/*
 * Checks mirroring at two levels. The first test switches the language of a running game and
 * compares world positions in the header and in the level before, during and after Arabic. The
 * second calls the flip directly on hand-built widgets and checks each mirrored property, then
 * flips again to show that the operation undoes itself.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Tests.Core.Gameplay;
using Quibbo.Game.Tests.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Tests.Widgets;

/// <summary>In Arabic the screen mirrors, the level does not, and a left-to-right language mirrors it back.</summary>
public class RightToLeftMirrorTests
{
    /// <summary>
    /// Gives a world position, where x = 0 is the middle of the screen, so a mirrored place is the
    /// same x with its sign changed. The path must exist in the loaded scenes.
    /// </summary>
    private static Vector3 At(GameplayRun g, string path) => g.World.Scenes.Find(path)!.transform.position;

    [Fact]
    public void The_header_mirrors_in_Arabic_and_back_while_the_level_stays_as_made()
    {
        using var g = new GameplayRun().Start();
        var back = At(g, GameplayRun.Header + "MainMenuBtn");
        var settings = At(g, GameplayRun.Header + "SettingsBtn");
        // ToArray takes the positions now. A lazy query would read them after the switch and
        // compare the level with itself. Inactive parts are included, so hidden pictures are held
        // to the same rule.
        var levelPictures = g.Level.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(t => t.position).ToArray();
        Assert.True(back.X < 0 && settings.X > 0);

        Languages.Use(g, "Arabic");
        // Lets one frame pass after the language change before positions are read.
        g.Host.Step();
        Assert.Equal(-back.X, At(g, GameplayRun.Header + "MainMenuBtn").X, 2);
        Assert.Equal(-settings.X, At(g, GameplayRun.Header + "SettingsBtn").X, 2);
        // The back arrow turns round to point the way back in a right-to-left screen.
        var arrow = g.World.Scenes.Find(GameplayRun.Header + "MainMenuBtn/Icon")!.transform;
        Assert.True(arrow.localScale.X < 0);
        Assert.Equal(levelPictures, g.Level.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(t => t.position));

        Languages.Use(g, "German");
        g.Host.Step();
        Assert.Equal(back.X, At(g, GameplayRun.Header + "MainMenuBtn").X, 2);
        Assert.True(arrow.localScale.X > 0);
    }

    [Fact]
    public void Mirroring_trades_sides_of_anchors_alignment_fills_and_sliders_and_twice_is_nothing()
    {
        using var g = new GameplayRun().Start();
        var root = new GameObject("Panel", g.World.Scenes.Find("Canvas")!);
        // The bar is deliberately lopsided in anchors, pivot and position, since a centred one
        // would look the same after a flip.
        var go = UiKit.Box(root, "Bar", new Vector2(100, 20), new Vector2(30, 5), new Vector2(0.1f, 0.5f));
        go.transform.anchorMax = new Vector2(0.3f, 0.5f);
        go.transform.pivot = new Vector2(0, 0.5f);
        var image = UiKit.Shape(go, Color.white);
        image.type = ImageType.Filled;
        var text = go.AddComponent<Text>();
        text.alignment = TextAnchor.UpperLeft;
        var track = UiKit.Box(root, "Track", new Vector2(200, 20), Vector2.Zero);
        var fill = UiKit.Box(track, "Fill", Vector2.Zero, Vector2.Zero);
        var slider = track.AddComponent<Slider>();
        slider.fillRect = fill.transform;
        slider.value = 0.25f;

        RightToLeftMirror.Flip(go);
        // Mirroring a range also swaps its ends: the new minimum is 1 - 0.3 = 0.7 and the new
        // maximum is 1 - 0.1 = 0.9. Without the swap the minimum would exceed the maximum.
        Assert.Equal(new Vector2(0.7f, 0.5f), go.transform.anchorMin);
        Assert.Equal(new Vector2(0.9f, 0.5f), go.transform.anchorMax);
        Assert.Equal(new Vector2(1, 0.5f), go.transform.pivot);
        Assert.Equal(new Vector2(-30, 5), go.transform.anchoredPosition);
        Assert.Equal(TextAnchor.UpperRight, text.alignment);
        Assert.Equal(1, image.fillOrigin);
        RightToLeftMirror.Flip(track);
        // At value 0.25 the fill covers 0 to 0.25 of the track, which becomes 0.75 to 1. The
        // slider's value is not touched here.
        Assert.Equal(0.75f, fill.transform.anchorMin.X, 3);   // the slider fills from the right edge
        Assert.Equal(1f, fill.transform.anchorMax.X, 3);

        RightToLeftMirror.Flip(go);
        RightToLeftMirror.Flip(track);
        Assert.Equal(TextAnchor.UpperLeft, text.alignment);
        Assert.Equal(0, image.fillOrigin);
        Assert.Equal(new Vector2(30, 5), go.transform.anchoredPosition);
        Assert.Equal(0.25f, fill.transform.anchorMax.X, 3);
    }
}
