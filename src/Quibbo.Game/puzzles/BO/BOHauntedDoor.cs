namespace Quibbo.Game.Puzzles.BO;

/// <summary>A door of the haunted house: a tap opens it, another tap shuts it again.</summary>
public sealed class BOHauntedDoor : Component
{
    public GameObject? closedDoor, openDoor;

    public bool IsOpen => openDoor is { activeSelf: true };

    public void OnClickDoor()
    {
        var open = !IsOpen;
        openDoor?.SetActive(open);
        closedDoor?.SetActive(!open);
    }
}
