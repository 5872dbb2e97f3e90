/*
 * Each drag event moves the model and then checks where mainObject lies on the screen. Once it is
 * past the left or right edge by more than the margin, the drag is closed, the hearts are hidden
 * and the sad ending starts.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>He cannot stop staring at the model: drag her off the screen.</summary>
public sealed class GGModelStaring : GigglePrank
{
    public Image? hearts;
    public RectTransform? mainObject;
    public Rigidbody2D? model;
    public float outOfScreenOffset = 10f;

    private ValueAnimation? _heartLoop;

    protected override bool DecoyReleaseAfterWin => false;

    protected override void OnEnable()
    {
        if (hearts is null) return;
        hearts.fillAmount = 0;
        _heartLoop = Animate.Fill(hearts, 1f, 1.5f).SetLoops(-1, LoopKind.Restart);
    }

    protected override void OnDisable() => _heartLoop?.Kill();

    public void OnDragModel(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (mainObject is null) return;
        var screen = World.Screen;
        var p = mainObject.position;
        var x = screen.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y)).X;
        // Only the sideways position counts: with a width of 1000 and a margin of 10, 1010 and -10
        // are still inside, 1011 and -11 are out.
        if (x <= screen.width + outOfScreenOffset && x >= -outOfScreenOffset) return;
        isCompleted = true;
        // isCompleted has already ended the drag, so she falls without the finger holding her.
        if (model is not null) model.gravityScale = 3f;
        hearts?.gameObject.SetActive(false);
        StartCoroutine(SadEnding());
    }
}
