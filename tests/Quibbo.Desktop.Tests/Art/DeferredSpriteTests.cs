using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Art;
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Tests.Art;

[Collection("Graphics device")]
public class DeferredSpriteTests
{
    private static void WithDevice(Func<GraphicsDevice, int> work)
    {
        Startup.UseOffscreenDrivers();
        OffscreenGame game;
        try { game = new OffscreenGame(work); }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or NoSuitableGraphicsDeviceException)
        {
            Skip.If(true, $"no offscreen graphics device here: {e.Message}");
            return;
        }
        using (game) Assert.Equal(0, game.RunWork());
    }

    /// <summary>In the window a first use never waits: nothing (or the same picture at another band)
    /// until the worker's pixels are taken in between frames; over budget, pictures unused longest go.</summary>
    [SkippableFact]
    public void A_first_use_is_made_in_the_background_drawn_at_another_band_meanwhile_and_old_pictures_leave_over_budget()
    {
        var catalog = SpriteCatalog.Load(RepoContent.Directory);
        var keys = catalog.Keys.Take(3).ToArray();
        WithDevice(device =>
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
            return 0;
        });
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
