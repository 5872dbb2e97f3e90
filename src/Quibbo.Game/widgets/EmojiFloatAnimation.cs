/*
 * Runs the children of its object through one looping chain, built anew by each call of
 * PlayAmination. That method records where the children stand, hides them, and gives each its own
 * steps in the chain. StopAnimation has to end both the chain and the animations that its steps
 * started on the children.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Emoji that float up one after another: each child in turn appears, swells, rises to
/// <see cref="yLimit"/> while shrinking, and hides; then the round starts again.
/// </summary>
public class EmojiFloatAnimation : Component
{
    public float animDuration = 1.2f;
    public float yLimit = 300f;
    public float minScale = 0.3f;
    public float maxScale = 1f;
    public float animationDelay;
    public bool playOnAwake = true;

    private AnimationChain? _sequence;

    protected override void Start()
    {
        if (!playOnAwake)
        {
            EngineLog.Warning("PlayOnAwake is false for : " + name);
            return;
        }
        PlayAmination();
    }

    public void PlayAmination()
    {
        // Positions are recorded before anything moves, because each round puts a child back at
        // its recorded start.
        var children = gameObject.children.ToArray();
        var starts = children.Select(c => c.transform.localPosition).ToArray();
        foreach (var c in children)
        {
            c.SetActive(false);
            c.transform.localScale = Vector3.Zero;
        }
        _sequence?.Kill();
        var chain = new AnimationChain(this).Wait(animationDelay);
        for (var i = 0; i < children.Length; i++)
        {
            // Both locals belong to one pass of the loop, so the steps below keep their own child
            // and start.
            var c = children[i];
            var start = starts[i];
            chain.Do(() =>
                {
                    c.transform.localPosition = start;
                    c.transform.localScale = Vector3.Zero;
                    c.SetActive(true);
                    Animate.Scale(c.transform, maxScale, 0.5f).SetEase(Ease.InQuad);
                })
                .Then(() =>
                {
                    Animate.Scale(c.transform, minScale, animDuration).SetEase(Ease.InQuad);
                    // The chain waits on the returned move, while the shrink runs beside it for
                    // the same time; at 1.2 seconds each, three children rise for 3.6 seconds a
                    // round.
                    return Animate.LocalMoveY(c.transform, yLimit, animDuration).SetEase(Ease.InQuad);
                })
                .Do(() => c.SetActive(false));
        }
        _sequence = chain.Play(loop: true);
    }

    public void StopAnimation()
    {
        _sequence?.Kill();
        foreach (var c in gameObject.children) Animate.Kill(c);
    }
}
