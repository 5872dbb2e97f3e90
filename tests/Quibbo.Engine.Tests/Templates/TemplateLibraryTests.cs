/*
 * Checks loading a folder of templates, where subfolders stand for families and templates may
 * refer to one another across them. The first test writes good, malformed, duplicate, misfiled and
 * mutually dependent files, then checks what can be looked up and the combined fault list. The
 * second checks that an absent folder is reported the same way.
 */
using Quibbo.Engine.Templates;
using static Quibbo.Engine.Tests.Templates.Probes;

namespace Quibbo.Engine.Tests.Templates;

public class TemplateLibraryTests
{
    [Fact]
    public void A_library_loads_every_family_keeps_bad_files_apart_and_lists_all_faults()
    {
        using var dir = new TempFolder();
        dir.Write("drag/A.yaml", """
            template: A
            family: drag
            root:
              name: Level
              components:
                - RevealProbe: { spawn: { template: B }, nextLevel: B }
            """);
        // B declares no family, so its "tap" below has to come from the folder.
        dir.Write("tap/B.yaml", "template: B\nroot: { name: Level }\n");
        dir.Write("tap/Bad.yaml", "template: Bad\nroot:\n  name: Level\n    children: []\n");
        dir.Write("tap/Stray.yaml", "template: Stray\nfamily: drag\nroot: { name: Level }\n");
        dir.Write("zoo/A.yaml", "template: A\nroot: { name: Other }\n");
        // Loading L1 asks for L2, which asks for L1 while that is still unfinished. L2 therefore
        // gets the loop fault, and L1 is told that L2 has faults.
        dir.Write("tap/L1.yaml", "template: L1\nroot:\n  name: Level\n  components:\n    - RevealProbe: { spawn: { template: L2 } }\n");
        dir.Write("tap/L2.yaml", "template: L2\nroot:\n  name: Level\n  components:\n    - RevealProbe: { spawn: { template: L1 } }\n");

        // The last argument replaces the random temp path in messages, which keeps them
        // predictable.
        var lib = TemplateLibrary.Load(dir.Root, Options(), "content/levels");

        // Faulty templates keep their names here, though Template gives null for Bad.
        Assert.Equal(["A", "B", "Bad", "L1", "L2", "Stray"], lib.Names.Order());
        Assert.Same(lib.Template("B"), lib.Template("A")!.GetComponent<RevealProbe>()!.spawn);
        Assert.Equal("tap", lib.Get("B")!.Family);
        // Stray declares drag but lies in tap, so it is not listed.
        Assert.Equal(["A"], lib.Family("drag").Select(r => r.Name));
        Assert.Null(lib.Template("Bad"));
        Assert.Equal(
        [
            "content/levels/zoo/A.yaml:1: a template named \"A\" is already at content/levels/drag/A.yaml",
            "content/levels/tap/Bad.yaml:4: bad YAML: While scanning a plain scalar value, found invalid mapping.",
            "content/levels/tap/L1.yaml:5: Level: RevealProbe.spawn: template \"L2\" has faults",
            "content/levels/tap/L2.yaml:5: Level: RevealProbe.spawn: template \"L1\" refers back to this one (L1 -> L2 -> L1); templates may not refer to each other in a loop",
            "content/levels/tap/Stray.yaml:2: the family is \"drag\" but the file is in the folder \"tap\"",
        ], lib.Validate().Select(f => f.ToString()));
    }

    [Fact]
    public void A_missing_folder_is_a_fault_not_an_exception()
    {
        var lib = TemplateLibrary.Load(Path.Combine(Path.GetTempPath(), "quibbo-no-such-" + Guid.NewGuid().ToString("N")), Options(), "content/levels");
        Assert.Equal(["content/levels:1: no such folder"], lib.Validate().Select(f => f.ToString()));
        Assert.Empty(lib.Names);
    }
}
