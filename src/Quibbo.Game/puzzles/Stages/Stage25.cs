using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Find every hidden thing: each find shows its marker, and all markers shown win. One of the
/// things only comes out once the cloud has been tapped five times and it rains.</summary>
public sealed class Stage25 : BaseStage
{
    public const int TapsToRain = 5;
    public static readonly Color RainCloud = new(0.5f, 0.5f, 0.5f, 1f);

    public List<GameObject?> _resultPoint = new();
    public int _tapToCloud;
    public bool _reachMaxTap;
    public Image? _cloud;
    public GameObject? _rain;
    public GameObject? _water;
    public GameObject? _worm;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (_resultPoint.Count == 0 || _resultPoint.Any(p => p is null || !p.activeSelf)) return;
        AnswerRight(Vector2.Zero);
    }

    public void Click(int id)
    {
        if (id >= 0 && id < _resultPoint.Count) _resultPoint[id]?.SetActive(true);
    }

    public void TapCloud()
    {
        if (_reachMaxTap) return;
        _tapToCloud++;
        if (_tapToCloud < TapsToRain) return;
        _reachMaxTap = true;
        if (_cloud is not null) _cloud.color = RainCloud;
        _rain?.SetActive(true);
        _water?.SetActive(true);
        _worm?.SetActive(true);
    }
}
