using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Tests.Core.LevelFlow;

/// <summary>A stage whose only riddle is its buttons.</summary>
public sealed class TestStage : BaseStage
{
    public override void PrepareView() { }
}

/// <summary>
/// Level templates made in code: every list has its full length, each template a stage with an
/// "Answer" button (right) and a "Wrong" button below it. Names are the list letter and index
/// ("A0", "B12", "D3") unless <see cref="Names"/> says otherwise.
/// </summary>
internal sealed class TestLevels : ILevelSource
{
    public readonly Dictionary<(char list, int index), string> Names = new();
    public int Builds { get; private set; }

    public LevelsContainer Build(World world)
    {
        Builds++;
        return new LevelsContainer
        {
            Levels = List(world, 'A', Const_Var.ActualRealLevels_LevelNodeUI),
            Levels2 = List(world, 'B', Const_Var.ActualRealLevels_LevelNodeUI),
            Levels3 = List(world, 'C', Const_Var.ActualRealLevels_LevelNodeUI),
            DailyPuzzleLevels = List(world, 'D', Const_Var.ActualDailyPuzzles),
        };
    }

    private GameObject?[] List(World world, char letter, int count)
    {
        var list = new GameObject?[count];
        for (var i = 0; i < count; i++)
            list[i] = Template(world, Names.TryGetValue((letter, i), out var n) ? n : letter + i.ToString());
        return list;
    }

    public static GameObject Template(World world, string name)
    {
        var root = GameObject.CreateDetached(name, world);
        var t = root.transform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        t.sizeDelta = new Vector2(37, 41); // the loader resets it
        t.anchoredPosition = new Vector2(55, 66);
        root.AddComponent<LevelLanguageBase>().Description = ["Question of " + name];
        var stage = root.AddComponent<TestStage>();
        Button(root, "Answer", new Vector2(0, 0), stage, nameof(BaseStage.AnswerRightClick));
        Button(root, "Wrong", new Vector2(0, -400), stage, nameof(BaseStage.AnswerWrongClick));
        return root;
    }

    private static void Button(GameObject root, string name, Vector2 at, Component stage, string handler)
    {
        var b = new GameObject(name, root);
        b.transform.sizeDelta = new Vector2(200, 200);
        b.transform.anchoredPosition = at;
        b.AddComponent<Image>();
        b.AddComponent<Button>().onClick.AddBinding(EventBinding.Create(stage, handler));
    }
}
