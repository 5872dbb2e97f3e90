using System.Globalization;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// One level button of the level select grid. It shows the level as completed (below the
/// furthest level reached), current (that level, glowing) or locked (beyond it: a lock, no
/// number), and starts the level when tapped unless it is locked. Its statics tell the level
/// loader that the player chose a level here, and which.
/// </summary>
public class LevelNode_UI : Component
{
    public static bool comingfromlevelSelection;

    /// <summary>The 1-based number of the chosen level.</summary>
    public static int levelnofromlevelSelection;

    /// <summary>0-based index of the level this node shows.</summary>
    public int levelIndex;

    public Text? levelText;
    public Image? completed_Img;
    public Image? locked_Img;

    /// <summary>The glowing frame of the current level.</summary>
    public Image? currFrame_Img;

    /// <summary>The tile's face; <see cref="RectShadow"/> is the darker lip it stands on.</summary>
    public Image? RectImg;
    public Image? RectShadow;

    /// <summary>The tile's colour when the level can be played (the tile is drawn, not a picture).</summary>
    public Color unlocked_RectImg = Color.white;
    public Color locked_RectImg = Color.grey;

    public bool isLocked = true;

    /// <summary>How much the current level's frame swells while it glows.</summary>
    public float glowScale = 1.07f;

    public void SetUI(int no)
    {
        levelIndex = no;
        ChangeUI();
    }

    public void ChangeUI()
    {
        if (levelText is not null) levelText.text = TextFormat.Count(levelIndex + 1);
        var reached = Constant_s.ReachecMaxLevel;
        if (levelIndex < reached) SetUI_Completed();
        else if (levelIndex == reached) SetUI_Current();
        else SetBack_ToLock();
    }

    public void SetUI_Completed()
    {
        Show(completed: true, locked: false, current: false);
        SetBackground(unlocked_RectImg);
        isLocked = false;
    }

    public void SetUI_Current()
    {
        Show(completed: false, locked: false, current: true);
        SetBackground(unlocked_RectImg);
        isLocked = false;
    }

    public void SetBack_ToLock()
    {
        if (levelText is not null) levelText.text = "";
        Show(completed: false, locked: true, current: false);
        SetBackground(locked_RectImg);
        isLocked = true;
    }

    /// <summary>True when level select must not start the level at <paramref name="lvlIndex"/>.</summary>
    public static bool IsLevelLocked(int lvlIndex) => Constant_s.CompletedLevel < lvlIndex;

    public void OnClick_PlayLevel()
    {
        // A node that looks locked stays shut too: a tile must never look one way and act another.
        if (isLocked || IsLevelLocked(levelIndex)) return;
        // A second tap while a level is already loading must not re-point the load at another level.
        if (MainMenu_UI.instance is not { IsLoading: false } menu) return;
        levelnofromlevelSelection = levelIndex + 1;
        Constant_s.CurrentLevel = levelIndex % Const_Var.ActualRealLevels_LevelNodeUI;
        comingfromlevelSelection = true;
        LevelManager.levelType = LevelManager.GameMode.NormalMode;
        menu.LoadScene(GameScenes.GamePlay);
    }

    private void Show(bool completed, bool locked, bool current)
    {
        completed_Img?.gameObject.SetActive(completed);
        locked_Img?.gameObject.SetActive(locked);
        if (currFrame_Img is null) return;
        var frame = currFrame_Img.gameObject;
        frame.SetActive(current);
        // Cells are recycled as the grid scrolls: only the one current node may keep glowing.
        Animate.Kill(frame);
        frame.transform.localScale = System.Numerics.Vector3.One;
        if (current && glowScale != 1f)
            Animate.Scale(frame.transform, glowScale, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
    }

    private void SetBackground(Color face)
    {
        if (RectImg is not null) RectImg.color = face;
        if (RectShadow is not null) RectShadow.color = Widgets.UiPalette.Darker(face);
    }
}
