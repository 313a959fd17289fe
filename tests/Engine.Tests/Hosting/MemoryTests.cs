using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>Runs alone, as the other tests' garbage would count too.</summary>
[CollectionDefinition(nameof(MemoryTests), DisableParallelization = true)]
[Collection(nameof(MemoryTests))]
public sealed class MemoryTests
{
    [Fact]
    public void A_still_screen_s_garbage_is_collected_once_there_is_a_megabyte_of_it()
    {
        // A fresh budget, so that the runtime does not collect by itself meanwhile.
        GC.Collect();
        Memory.CollectStillGarbage();
        var collections = GC.CollectionCount(0);
        MakeGarbage(kilobytes: 256);
        Memory.CollectStillGarbage();
        Assert.Equal(collections, GC.CollectionCount(0));

        MakeGarbage(kilobytes: 1024);
        Memory.CollectStillGarbage();
        Assert.Equal(collections + 1, GC.CollectionCount(0));

        // Counted again from that collection.
        MakeGarbage(kilobytes: 256);
        Memory.CollectStillGarbage();
        Assert.Equal(collections + 1, GC.CollectionCount(0));
    }

    private static void MakeGarbage(int kilobytes)
    {
        for (var i = 0; i < kilobytes; i++)
        {
            GC.KeepAlive(new byte[1000]);
        }
    }
}
