using System.Collections;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Race;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// On the fire truck of a race: a fire it drives into (anything named "Fire…") stops it for good.
/// The truck stays to water the fire, nothing on the road can be dragged any more, and the water
/// gun shows a moment later. Who wins the race is the finish line's business.
/// </summary>
public sealed class BO_FireTruckRace : Component
{
    public raceObj? raceObj;
    public Touch_Stop? touchStop;
    public GameObject? watergun;
    public bool isWatering;

    protected override void OnTriggerEnter2D(Collider2D other) => Meet(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Meet(collision.collider.gameObject);

    private void Meet(GameObject other)
    {
        if (isWatering || !other.name.StartsWith("Fire", StringComparison.Ordinal)) return;
        isWatering = true;
        if (raceObj is not null)
        {
            raceObj.Stop();
            raceObj.allowMove = false;
        }
        if (touchStop is not null) touchStop.allowDrag = false;
        StartCoroutine(ShowWatergun());
    }

    private IEnumerator ShowWatergun()
    {
        yield return new WaitForSeconds(0.2f);
        watergun?.SetActive(true);
    }
}
