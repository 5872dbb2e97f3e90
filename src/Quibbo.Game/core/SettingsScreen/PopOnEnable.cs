using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>Springs the panel's card open every time the panel is shown.</summary>
public sealed class PopOnEnable : Component
{
    protected override void OnEnable() => GetComponentInChildren<SimplePopupAnimation>()?.PlayAmination();
}
