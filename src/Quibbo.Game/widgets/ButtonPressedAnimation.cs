/*
 * Subscribes Squash to the assigned button, or to one on the same object, and does nothing on its
 * own if neither exists.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>A button that squashes and springs back on every click.</summary>
public class ButtonPressedAnimation : Component
{
    public Button? yourButton;

    private bool _subscribed;

    protected override void Start()
    {
        yourButton ??= GetComponent<Button>();
        if (yourButton is null || _subscribed) return;
        yourButton.onClick.AddListener(Squash);
        _subscribed = true;
    }

    public void Squash()
    {
        var t = (yourButton?.gameObject ?? gameObject).transform;
        // Ends a squash still under way, so that quick clicks do not leave two animations driving
        // one scale.
        Animate.Kill(t);
        Animate.Scale(t, new Vector3(0.7f, 0.7f, 1), 0.1f).SetEase(Ease.InOutSine)
            .OnComplete(() => Animate.Scale(t, Vector3.One, 0.1f).SetEase(Ease.InOutSine));
    }
}
