using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component, IRaycastBlocker
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    public bool BlocksRaycasts => blocksRaycasts;
}
