/*
 * Keeps a ladder of rank nodes and a summary in step with the stored rank,
 * Constant_s.ExperienceIcon. Awake fixes the rank count, reads the template's title colour and
 * spawns the nodes; enabling then repaints the summary, each node and the level texts through
 * Refresh. The methods share rankNodeList, where the index of a node is its rank.
 */
using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>
/// The rank list of the menu: one node per rank made from <see cref="rankTemplate"/>, reached
/// ranks in colour, the current one framed, each with the completed-level count at which it was
/// or will be reached; and the summary of the current and the next rank.
/// </summary>
public class RankManager : Component
{
    public GameObject? rankTemplate;
    public RectTransform? container;
    public RankingData exp_ = RankingData.Default;
    public Image? currentIQImage, nextIQImage;
    public Text? currentIQText, nextIQText;
    public Color activeRankTextColor = new(0.25f, 0.62f, 0.4f, 1f);
    public RectTransform? currentIQRank;
    public List<GameObject> rankNodeList = new();
    public int listCount;
    public int currlevelToPlay;

    /// <summary>The colour of titles of ranks ahead, as the template has it.</summary>
    private Color _aheadColor = UiPaletteInk;

    private static readonly Color UiPaletteInk = new(0.29f, 0.2f, 0.15f, 1f);

    protected override void Awake()
    {
        // The count and the title colour must be set before SpawnRankNodes, which loops up to the
        // one and paints titles with the other.
        listCount = exp_.Count;
        Constant_s.RankCounts = listCount;
        if (rankTemplate?.GetComponent<IQSpawner>()?.iQText is { } t) _aheadColor = t.color;
        SpawnRankNodes();
    }

    // The menu is rebuilt with every visit, but a language chosen meanwhile must reach the texts too.
    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Repaints existing nodes and creates none, so it can run again at any time; with an empty
    /// list only the summary changes.
    /// </summary>
    public void Refresh()
    {
        SetCurrentRankandNextRankForMenu();
        for (var id = 0; id < rankNodeList.Count; id++) InitializedRankData(rankNodeList[id], id);
        RankUnlockedAtLevel();
    }

    public void SetCurrentRankandNextRankForMenu()
    {
        // The stored rank may lie outside the list, so both halves are checked separately. With 5
        // ranks, rank 4 shows a current icon and no next one, while -1 hides the current icon and
        // shows rank 0 as next.
        var r = Constant_s.ExperienceIcon;
        var valid = r >= 0 && r < exp_.Count;
        if (currentIQImage is not null)
        {
            currentIQImage.gameObject.SetActive(valid);
            if (valid) currentIQImage.sprite = exp_.ExpIcons[r];
        }
        if (currentIQText is not null) RightToLeftShaping.Write(currentIQText, valid ? exp_.Title(r) : "");
        if (nextIQImage is not null)
        {
            var next = r + 1 >= 0 && r + 1 < exp_.Count;
            nextIQImage.gameObject.SetActive(next);
            if (next) nextIQImage.sprite = exp_.ExpIcons[r + 1];
        }
    }

    /// <summary>
    /// Appends to rankNodeList without clearing it, so it must run once per list: a second run
    /// would break the match between index and rank.
    /// </summary>
    public void SpawnRankNodes()
    {
        if (exp_.ExpIcons.Length == 0)
        {
            EngineLog.Warning("ExpIcons array is null or empty. Cannot spawn ranks.");
            return;
        }
        if (rankTemplate is null || container is null) return;
        for (var id = 0; id < listCount; id++)
        {
            var node = Instantiate(rankTemplate, container.gameObject);
            node.name = "Rank" + id.ToString(CultureInfo.InvariantCulture);
            // The ladder climbs: rank 0 at the bottom of the list, the last rank at the top.
            node.transform.SetAsFirstSibling();
            // A copy starts with the template's own active state, which may be off.
            node.SetActive(true);
            InitializedRankData(node, id);
            // The list runs from rank 0 upwards, the reverse of the sibling order on screen.
            // Refresh and RankUnlockedAtLevel rely on index and rank being equal.
            rankNodeList.Add(node);
        }
        var r = Constant_s.ExperienceIcon;
        if (r >= 0 && r < rankNodeList.Count) currentIQRank = rankNodeList[r].transform;
        else EngineLog.Warning("Invalid ExperienceIcon index. Unable to set currentIQRank.");
    }

    /// <summary>
    /// Paints the node as unreached first, then overrides that if the rank is reached. Since the
    /// same node is painted again on each Refresh, the full reset keeps an old frame or colour from
    /// staying behind.
    /// </summary>
    public void InitializedRankData(GameObject g, int id)
    {
        if (g.GetComponent<IQSpawner>() is not { } node) return;
        if (node.iQText is { } title)
        {
            title.color = _aheadColor;
            if (title.GetComponent<DynamicTextLocalization>() is { } loc && id < exp_.MyLocalizedString.Length)
            {
                // Each node holds just its own rank's title, hence one set and index 0, whatever
                // the id. Building it anew here picks up the current texts.
                loc.Texts = [new TranslationSet(ScreenTexts.Current.For(exp_.MyLocalizedString[id], loc.Languages))];
                loc.textCounts = 1;
                loc.UpdateLanguageText(0);
            }
            else title.text = exp_.Title(id);
        }
        if (node.iQIcon is { } icon && id < exp_.ExpDullIcons.Length)
        {
            icon.sprite = exp_.ExpDullIcons[id];
            icon.color = RankingData.DullTint;
        }
        node.greenBox?.gameObject.SetActive(false);
        node.greenLine?.gameObject.SetActive(false);
        node.whiteLine?.gameObject.SetActive(true);
        var current = Constant_s.ExperienceIcon;
        // With current 2, ranks 0 to 2 go on to the coloured look, rank 2 also gets the frame, and
        // rank 3 stays dull. A current of -1 leaves the whole ladder dull.
        if (current < id) return;
        node.greenLine?.gameObject.SetActive(true);
        node.whiteLine?.gameObject.SetActive(false);
        if (node.iQIcon is { } full)
        {
            full.sprite = exp_.ExpIcons[id];
            full.color = Color.white;
        }
        if (node.iQText is { } reached) reached.color = activeRankTextColor;
        if (id == current) node.greenBox?.gameObject.SetActive(true);
    }

    public void RankUnlockedAtLevel()
    {
        // One entry per rank, indexed like the nodes. An out-of-range stored rank leaves
        // nextIQText as it was, but the nodes still get their numbers.
        var levels = RankProgress.UnlockLevels(listCount);
        var r = Constant_s.ExperienceIcon;
        if (r >= 0 && r < levels.Length && nextIQText is not null)
            RightToLeftShaping.Write(nextIQText, TextFormat.Screen("ranks.beat", levels[r]));
        for (var i = 0; i < levels.Length && i < rankNodeList.Count; i++)
            if (rankNodeList[i].GetComponent<IQSpawner>()?.levelNumber is { } t)
                RightToLeftShaping.Write(t, TextFormat.Screen("ranks.levelAt", levels[i]));
    }
}
