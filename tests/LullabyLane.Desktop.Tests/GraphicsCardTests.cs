/*
 * Checks that the verdict on the graphics card, drawn from the renderer's name, passes from one
 * start of the game to the next through a KeyValueStore saved on disk. Each case plays successive
 * starts against one temporary folder: remember a name, save, then open a new store and ask again.
 * A store that has been told nothing must answer that no hardware is known.
 */
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Desktop.Tests;

public class GraphicsCardTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    public void Only_a_real_card_earns_smooth_edges_on_the_next_start(string renderer, bool software)
    {
        var folder = Directory.CreateTempSubdirectory("lullaby-card").FullName;
        try
        {
            var store = new KeyValueStore(folder, new MemoryLog());
            Assert.False(GraphicsCard.KnownHardware(store));
            GraphicsCard.Remember(store, renderer);
            store.Save(); // as the game does on its way out

            // A second store on the same folder can know the card only from what Save wrote, so
            // this covers the file and not just memory.
            var nextStart = new KeyValueStore(folder, new MemoryLog());
            Assert.Equal(!software, GraphicsCard.KnownHardware(nextStart));
            // A machine that later draws in software loses the smooth edges again on the start after.
            GraphicsCard.Remember(nextStart, "llvmpipe (LLVM 15.0.6, 256 bits)");
            nextStart.Save();
            Assert.False(GraphicsCard.KnownHardware(new KeyValueStore(folder, new MemoryLog())));
        }
        finally { Directory.Delete(folder, true); }
    }
}
