/*
 * Starts gameplay with no progress set beforehand and checks the resulting first-level state in
 * one pass: level, labels, bulb count, analytics and an empty dialog parent.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core;

public class LevelSequencingTests
{
    [Fact]
    public void A_fresh_install_plays_the_first_level_of_the_default_ordering()
    {
        using var g = new Gameplay().Start();
        Assert.Equal("A0", g.Level.name);
        // The index counts from 0, while the label and TextLevel count from 1, so index 0 goes
        // with "Level 1".
        Assert.Equal(0, g.Lm.currentLevel);
        Assert.Equal("Level 1", g.LevelText);
        Assert.Equal(1, Constant_s.TextLevel);
        Assert.Equal("Question of A0", g.Ui.LevelDescription_txt!.text);
        Assert.Equal("2", g.Ui.bulbTipText[0]!.text);
        Assert.False(g.Lm.isLevelClear);
        Assert.Equal([new AnalyticsEvent("Levels", "STARTED", "1")], g.Events);
        Assert.Empty(g.Ui.DialogParent!.gameObject.children);
        // The loader resets the copy's rectangle so it fills the play area.
        Assert.Equal(System.Numerics.Vector2.Zero, g.Level.transform.sizeDelta);
        Assert.Equal(g.Ui._PanelParent!.size, g.Level.transform.size);
    }
}
