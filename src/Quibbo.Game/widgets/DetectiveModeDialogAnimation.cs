/*
 * Empties the text and shrinks the object to nothing, then runs a chain that waits, scales up for
 * half a second and only then starts the typing.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Widgets;

/// <summary>A detective's speech bubble: it grows from nothing after a delay, then types its line.</summary>
public class DetectiveModeDialogAnimation : Component
{
    public float animationDelay = 0.5f;
    public float SetScale = 1f;
    public TextTypingAnimation? DialogText;

    protected override void Start()
    {
        DialogText?.ClearText();
        // The chain's last step starts the typing, so the text must not start by itself.
        if (DialogText is not null) DialogText.playOnAwake = false;
        transform.localScale = Vector3.Zero;
        new AnimationChain(this)
            .Wait(animationDelay)
            .Then(() => Animate.Scale(transform, new Vector3(SetScale, SetScale, 1), 0.5f).SetEase(Ease.OutBack))
            .Do(() => DialogText?.PlayAnimation())
            .Play();
    }
}
