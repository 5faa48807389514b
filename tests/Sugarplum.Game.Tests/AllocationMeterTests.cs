/*
 * Checks that AssertStepsAllocateNothing numbers its steps from 0 and stops at a false result or
 * at the bound, returning how many ran. An allocating step does not end the run: the failure comes
 * afterwards and lists each one.
 */
using System.Text.RegularExpressions;
using Sugarplum.Testing;
using Xunit.Sdk;

namespace Sugarplum.Game.Tests;

[Collection(AllocationCounting.Name)]
public sealed class AllocationMeterTests
{
    [Fact]
    public void A_run_that_allocates_fails_naming_the_steps_that_did_and_their_bytes()
    {
        // Capacity for both arrays up front keeps Add from growing the list, which would count as
        // well.
        var kept = new List<int[]>(4);

        var failure = Assert.Throws<FailException>(() => AllocationMeter.AssertStepsAllocateNothing("a test run", "frame", 5, step =>
        {
            if (step is 1 or 3)
                kept.Add(new int[step * 100]);
            return true;
        }));

        var named = Regex.Match(failure.Message, @"^a test run allocated (\d+) bytes in 2 of 5 frames \(frame 1: (\d+) bytes, frame 3: (\d+) bytes\)$");
        Assert.True(named.Success, failure.Message);
        var (total, one, three) = (long.Parse(named.Groups[1].Value), long.Parse(named.Groups[2].Value), long.Parse(named.Groups[3].Value));
        // 100 ints take 400 bytes; the range leaves room for the array's header.
        Assert.InRange(one, 400, 500);
        Assert.InRange(three, 1200, 1300);
        Assert.Equal(one + three, total);
    }

    [Fact]
    public void A_run_stops_at_the_step_that_says_none_follows_and_at_its_bound()
    {
        Assert.Equal(3, AllocationMeter.AssertStepsAllocateNothing("a short run", "step", 10, step => step < 2));
        Assert.Equal(10, AllocationMeter.AssertStepsAllocateNothing("an endless run", "step", 10, _ => true));
    }
}
