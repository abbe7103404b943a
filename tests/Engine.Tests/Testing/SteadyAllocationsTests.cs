/*
 * Checks that the allocation counter reports what a piece of work allocates on every run and
 * leaves out what only its first run creates.
 */
using Engine.Testing;

namespace Engine.Tests.Testing;

public sealed class SteadyAllocationsTests
{
    [Fact]
    public void WorkThatAllocatesEveryTimeShowsItsBytes()
    {
        object? kept = null;
        long bytes = SteadyAllocations.Bytes(() => kept = new byte[1000]);
        // The array's 1000 data bytes plus its object header; the upper bound leaves room for that
        // overhead.
        Assert.InRange(bytes, 1000, 1100);
        Assert.NotNull(kept);
    }

    [Fact]
    public void WhatOnlyTheFirstRunMakesIsNotCounted()
    {
        List<int>? cache = null;
        int runs = 0;
        long bytes = SteadyAllocations.Bytes(() =>
        {
            cache ??= new List<int>(1000);
            runs++;
        });
        Assert.Equal(0, bytes);
        Assert.Equal(2, runs); // the unmeasured run and one clean measured run
    }
}
