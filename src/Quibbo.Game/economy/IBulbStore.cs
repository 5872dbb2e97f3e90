namespace Quibbo.Game.Economy;

/// <summary>
/// The open store panel as the reward dispatcher sees it (menu or gameplay). The dispatcher looks
/// for an active one when a store video or purchase completes.
/// </summary>
public interface IBulbStore
{
    /// <summary>The free bulb of the store's video: +1 and the balance on screen.</summary>
    void OnVR_GiveBulb_Scene();

    /// <summary>Adds bulbs and refreshes the gameplay counters when the store lives in the gameplay scene.</summary>
    void Give_and_Update_Bulbs(int no);

    /// <summary>Writes the balance into the store's own counter.</summary>
    void SetCoinsText();

    /// <summary>Removes ads and hides every remove-ads button.</summary>
    void RemoveADS();
}
