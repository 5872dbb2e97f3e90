using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Art;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Tests.Art;

public class DeferredSpriteTests
{
    /// <summary>In the window a first use never waits: nothing (or the same picture at another band)
    /// until the worker's pixels are taken in between frames; over budget, pictures unused longest go.
    /// Runs on the host tests' one device (each further device in a test process makes the
    /// graphics driver's crash at exit more likely).</summary>
    internal static void FirstUseInTheBackground(GraphicsDevice device)
    {
        var catalog = SpriteCatalog.Load(RepoContent.Directory);
        var keys = catalog.Keys.Take(3).ToArray();
        {
            using var textures = new SpriteTextures(device, catalog) { Deferred = true };
            Assert.Null(textures.Get(keys[0], 100));
            Assert.Equal(1, textures.Pending);
            textures.WaitForPending();
            var small = textures.Get(keys[0], 100);
            Assert.NotNull(small);
            Assert.Equal(128, Math.Max(small!.Width, small.Height));

            // A bigger band of the same picture: the small one stands in until it comes.
            Assert.Same(small, textures.Get(keys[0], 500));
            textures.WaitForPending();
            Assert.Equal(512, Math.Max(textures.Get(keys[0], 500)!.Width, textures.Get(keys[0], 500)!.Height));

            // Budget: pictures left unused for a while are dropped, oldest first, down to the budget.
            textures.Prefetch([(keys[1], 500), (keys[2], 500)]);
            textures.WaitForPending();
            Assert.Equal(4, textures.Count);
            for (var f = 0; f < 200; f++) { textures.BeginFrame(); textures.Get(keys[2], 500); }
            textures.BudgetBytes = textures.Bytes - 1;
            textures.BeginFrame();
            Assert.True(textures.Bytes <= textures.BudgetBytes);
            Assert.NotNull(textures.Get(keys[2], 500));
            Assert.True(textures.Count < 4);
        }
    }

    [Fact]
    public void A_templates_sprites_come_with_their_on_screen_sizes()
    {
        var root = GameObject.CreateDetached("Level");
        var stretched = new GameObject("Back", root);
        stretched.transform.anchorMin = Vector2.Zero;
        stretched.transform.anchorMax = Vector2.One;
        stretched.transform.sizeDelta = Vector2.Zero;
        stretched.AddComponent<Image>().sprite = "scenery/sky";
        var dog = new GameObject("Dog", stretched);
        dog.transform.sizeDelta = new Vector2(300, 200);
        dog.transform.localScale = new Vector3(2, 2, 1);
        dog.AddComponent<Image>().sprite = "animals/dog";
        dog.SetActive(false);
        new GameObject("Frame", root).AddComponent<Image>();

        var found = new List<(string, int)>();
        TemplateSprites.Collect(root, new Vector2(1000, 2000), 0.5f, found);

        Assert.Equal([("scenery/sky", 1000), ("animals/dog", 300)], found);
    }
}
