using Quibbo.Game.Widgets;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Pick the mother by her hair: the babies give way to the answer buttons. A proof can be
/// asked for. What the answer buttons do is the template's.</summary>
public sealed class DoubleSelect : BaseStage
{
    public GameObject? HairSelect;
    public GameObject? HairCircle;
    public List<GameObject?> Babies = new();
    public List<GameObject?> Answerbuttons = new();
    public GameObject? ShowProof;
    public SimplePopupAnimation? JellyPopupVanishAnimation;

    public override void PrepareView() { }

    public void MotherHairSelected()
    {
        HairSelect?.SetActive(false);
        HairCircle?.SetActive(true);
        foreach (var b in Babies) b?.SetActive(false);
        foreach (var b in Answerbuttons) b?.SetActive(true);
    }

    public void AskForProof()
    {
        ShowProof?.SetActive(true);
        JellyPopupVanishAnimation?.PlayAmination();
    }
}
