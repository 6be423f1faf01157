using System.Runtime.CompilerServices;
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Tests.Art;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class ArtWorkshopTests
{
    [Fact]
    public async Task A_warm_up_image_is_painted_once_and_not_kept_after_it_is_handed_over()
    {
        // The menu's pictures are known at once; the table's themes only once the profile is loaded.
        var art = new ArtWorkshop(Pixels.FontDirectory, ["card_back_0"]);
        Assert.False(art.IsSpriteReady("card_back_0"));
        art.StartWarmUp(["ui_panel", "card_back_0"]);
        await art.WarmUp!;

        var handedOver = TakeWeakly(art, "card_back_0");
        Assert.True(art.TryTakePainted(out var name, out var other));
        Assert.Equal("ui_panel", name);
        Assert.NotNull(other);
        Assert.False(art.HasWarmImages);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The uploaded pixels are the largest allocation the game makes; holding them doubles the art's memory.
        Assert.False(handedOver.TryGetTarget(out _));
        GC.KeepAlive(art);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<byte[]> TakeWeakly(ArtWorkshop art, string name)
    {
        Assert.True(art.IsSpriteReady(name));
        var image = art.TakeSprite(name);
        Assert.NotNull(image);
        return new WeakReference<byte[]>(image.Data);
    }
}
