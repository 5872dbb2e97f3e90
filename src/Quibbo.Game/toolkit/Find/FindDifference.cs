using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Find;

/// <summary>Spot the differences: each difference has a tap target in both pictures; tapping either shows
/// its marker, and the level is won when every marker shows.</summary>
public class FindDifference : BaseStage
{
    public List<GameObject> _resultList = new();
    public bool isCompleted;
    public RectTransform? tickPos;

    protected override void Start() => PrepareView();

    /// <summary>Hides every found-marker.</summary>
    public override void PrepareView()
    {
        foreach (var r in _resultList) Marker(r)?.SetActive(false);
    }

    /// <summary>The found-marker of an entry: its first child.</summary>
    protected virtual GameObject? Marker(GameObject entry) => entry.children.Count > 0 ? entry.children[0] : null;

    public void Click(int id) => Show(id);

    public void ShowPartner(int id) => Show(id);

    private void Show(int id)
    {
        if (id >= 0 && id < _resultList.Count) Marker(_resultList[id])?.SetActive(true);
    }

    protected override void Update()
    {
        if (isCompleted || _resultList.Count == 0) return;
        foreach (var r in _resultList)
            if (Marker(r) is not { activeSelf: true }) return;
        isCompleted = true;
        var p = tickPos?.localPosition ?? Vector3.Zero;
        AnswerRight(new Vector2(p.X, p.Y));
    }

    public void OnDrag(Image image) => image.raycastTarget = false;

    public void OnEndDrag(Image image) => image.raycastTarget = true;
}
