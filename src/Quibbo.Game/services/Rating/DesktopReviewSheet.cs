/*
 * Shows a review card in the game's own window and serves the two-step review contract with it.
 * For keeps one instance per world, RequestReviewFlow grants a flow only while no sheet is up, and
 * LaunchReviewFlow builds the card. Both buttons end by destroying the canvas root; the
 * SheetLifetime on that root then clears Sheet and calls finished, so the caller hears of the end
 * whichever way the card goes.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Services.Rating;

/// <summary>
/// The desktop's stand-in for the store's review sheet: a card in the window with five stars, a
/// line to say what the player thinks, Submit and Not now. A submitted review is kept in
/// <see cref="Reviews"/> (and logged); the game never sees the stars given, as on a phone.
/// </summary>
public sealed class DesktopReviewSheet : IInAppReview
{
    private readonly World _world;

    public DesktopReviewSheet(World world) => _world = world;

    /// <summary>Stars of each review submitted in this run.</summary>
    public List<int> Reviews { get; } = new();

    /// <summary>The sheet on screen, if any.</summary>
    public GameObject? Sheet { get; private set; }

    public static DesktopReviewSheet For(World world)
    {
        if (world.Services.Get<DesktopReviewSheet>() is { } sheet) return sheet;
        sheet = new DesktopReviewSheet(world);
        // Registered under both types: the concrete one lets the next For call find it, the
        // interface one lets InappReviewManager find it.
        world.Services.Set(sheet);
        world.Services.Set<IInAppReview>(sheet);
        return sheet;
    }

    /// <summary>
    /// Answers before it returns, so a caller must be ready for the callback during the call
    /// itself.
    /// </summary>
    public void RequestReviewFlow(Action<bool> answer) => answer(Sheet is null);

    public void LaunchReviewFlow(Action finished)
    {
        // Build names no world when it creates the canvas, so this sheet's world is made current
        // for its duration; the finally restores the previous one even if Build throws.
        var prev = World.Current;
        World.Current = _world;
        try { Sheet = Build(finished); }
        finally { World.Current = prev; }
    }

    private GameObject Build(Action finished)
    {
        var root = Canvas.Create("ReviewSheet", order: 850);
        root.AddComponent<SheetLifetime>().gone = () =>
        {
            // Cleared before finished runs, so a new request made from inside that callback is
            // granted.
            Sheet = null;
            finished();
        };
        var dim = UiKit.Fill(root, "Dim");
        UiKit.Shape(dim, UiPalette.Dim, ShapeKind.Rectangle);
        var card = UiKit.Panel(dim, "Card", new Vector2(980, 900), Vector2.Zero, UiPalette.Cream, radius: 64);
        card.transform.localScale = Vector3.Zero;
        Animate.Scale(card.transform, Vector3.One, 0.4f).SetEase(Ease.OutBack).SetUnscaledTime();
        var lift = new Vector2(0, UiKit.Lift);
        var title = UiKit.Label(card, "Title", "", 70, UiPalette.Ink, new Vector2(900, 110), lift + new Vector2(0, 320), bold: true);
        ScreenText.Localize(title, "review.title");
        var line = UiKit.Label(card, "Line", "", 48, UiPalette.InkSoft, new Vector2(880, 120), lift + new Vector2(0, 200));
        line.wrap = true;
        ScreenText.Localize(line, "review.line");

        var stars = new Image[5];
        // Submit without tapping a star records five.
        var given = 5;
        void Paint()
        {
            for (var i = 0; i < stars.Length; i++) stars[i].color = i < given ? Color.white : RateDialog.PassiveStar;
        }
        for (var i = 0; i < 5; i++)
        {
            // Each handler needs its own copy, because the loop variable is shared by the closures
            // and would read 5 in all of them. The third star has i = 2 and gives 3.
            var n = i + 1;
            var star = UiKit.Box(card, "Star" + i, new Vector2(150, 150), lift + new Vector2(-320 + i * 160, 40));
            UiKit.Shape(star, Color.clear, ShapeKind.Rectangle);
            stars[i] = UiKit.Icon(star, "Icon", "symbols/star", 130, Vector2.Zero);
            star.AddComponent<Button>().onClick.AddListener(() => { given = n; Paint(); });
        }
        Paint();

        void Close() => Component.Destroy(root);
        var later = UiKit.Button(card, "NotNowBtn", new Vector2(380, 150), lift + new Vector2(-210, -270), UiPalette.Paper, "", null, 56);
        ScreenText.Localize(later.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "review.notNow");
        later.onClick.AddListener(Close);
        var submit = UiKit.Button(card, "SubmitBtn", new Vector2(380, 150), lift + new Vector2(210, -270), UiPalette.Green, "", null, 64);
        ScreenText.Localize(submit.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "review.submit");
        submit.onClick.AddListener(() =>
        {
            // Recorded before Close, so the review is already in Reviews when finished runs.
            Reviews.Add(given);
            Quibbo.Engine.Diagnostics.EngineLog.Info($"Review stand-in: {given} stars submitted");
            Toast.Show(_world, ScreenText.Get("review.thanks"), "symbols/star");
            Close();
        });
        return root;
    }
}
