using System.Collections;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>
/// The first-start tutorial: a hand over the Play button that taps (two pictures shown in turn)
/// until the player starts playing.
/// </summary>
public class TutorialAnimationController : Component
{
    public Image? Tutorial;
    public GameObject? TutorialObject;
    public Image? hand1, hand2;
    public float switchingDelay = 0.45f;
    public bool firstplay = true;

    private Routine? _routine;

    protected override void Awake() => TutorialObject?.SetActive(false);

    public void ActivateTutorial()
    {
        if ((Constant_s.TextLevel == 1 || Constant_s.ShowTutorialOnInstall) && Constant_s.RC_is_show_tutorial && firstplay)
        {
            firstplay = false;
            Invoke(nameof(PlayAnimation), 1f);
        }
    }

    public void PlayAnimation()
    {
        TutorialObject?.SetActive(true);
        Show(hand1);
        StopCoroutine(_routine);
        _routine = StartCoroutine(Tap());
    }

    private IEnumerator Tap()
    {
        while (true)
        {
            yield return new WaitForSeconds(switchingDelay);
            Show(hand2);
            yield return new WaitForSeconds(switchingDelay);
            Show(hand1);
        }
    }

    // One hand at a time: the open hand, then the tapping one.
    private void Show(Image? hand)
    {
        hand1?.gameObject.SetActive(hand == hand1);
        hand2?.gameObject.SetActive(hand == hand2);
    }

    public void DeActivateTutorial()
    {
        if (TutorialObject is not null) Destroy(TutorialObject);
        TutorialObject = null;
    }
}
