/*
 * Tests looking up an operation by name on a type, in two forms: FindParameterless, which yields a
 * delegate taking the target, and Find, which also matches the argument count and exposes the
 * parameter types. Kitchen and Grill supply the hidden, overridden, private and inherited cases
 * and record what ran in Heard, so a test sees which body was reached. Counter and Shared just
 * count, which serves the checks on allocations and parallel lookups.
 */
using Mulbrecook.Engine.Calls;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class NamedCallsTests
{
    private class Kitchen
    {
        public List<string> Heard { get; } = [];

        public void Open() => Heard.Add("Kitchen.Open");

        public virtual void Clean() => Heard.Add("Kitchen.Clean");

        public void Greet(string who) => Heard.Add("Kitchen.Greet " + who);

        private void Lock() => Heard.Add("Kitchen.Lock");
    }

    /// <summary>
    /// Open hides the base operation while Clean overrides it, so both classes declare each of
    /// these names and a lookup starting at Grill has to settle on Grill's.
    /// </summary>
    private sealed class Grill : Kitchen
    {
        public override void Clean() => Heard.Add("Grill.Clean");

        public new void Open() => Heard.Add("Grill.Open");

        public int Heat()
        {
            Heard.Add("Grill.Heat");
            return 200;
        }

        public void Serve(int orders, bool hurry, string table) => Heard.Add($"Grill.Serve {orders} {hurry} {table}");

        private void Stoke() => Heard.Add("Grill.Stoke");
    }

    /// <summary>
    /// A null expectation means that no call is found: Greet exists but takes an argument, and Fly
    /// exists nowhere. Lock is private to the base class, which .NET reflection on Grill leaves
    /// out, so finding it takes a look at the base type itself.
    /// </summary>
    [Theory]
    [InlineData("Open", "Grill.Open")]
    [InlineData("Clean", "Grill.Clean")]
    [InlineData("Heat", "Grill.Heat")]
    [InlineData("Stoke", "Grill.Stoke")]
    [InlineData("Lock", "Kitchen.Lock")]
    [InlineData("Greet", null)]
    [InlineData("Fly", null)]
    public void A_parameterless_call_finds_public_private_and_inherited_operations_the_nearest_first(string name, string? heard)
    {
        var grill = new Grill();
        var call = NamedCalls.FindParameterless(typeof(Grill), name);
        if (heard == null)
        {
            Assert.Null(call);
            return;
        }
        Assert.NotNull(call);
        call(grill);
        Assert.Equal([heard], grill.Heard);
    }

    [Fact]
    public void A_call_with_arguments_takes_them_as_its_parameters_types_and_an_unknown_arity_is_none()
    {
        var grill = new Grill();
        var serve = NamedCalls.Find(typeof(Grill), "Serve", 3)!;
        Assert.Equal([typeof(int), typeof(bool), typeof(string)], serve.ParameterTypes);
        serve.Invoke(grill, [4, true, "window"]);
        NamedCalls.Find(typeof(Grill), "Greet", 1)!.Invoke(grill, ["cook"]);
        NamedCalls.Find(typeof(Grill), "Lock", 0)!.Invoke(grill, []);
        Assert.Equal(["Grill.Serve 4 True window", "Kitchen.Greet cook", "Kitchen.Lock"], grill.Heard);
        // Serve exists with three parameters, so asking for two must give null and not the nearest
        // match.
        Assert.Null(NamedCalls.Find(typeof(Grill), "Serve", 2));
    }

    [Fact]
    public void A_found_call_allocates_nothing_when_it_runs()
    {
        var counter = new Counter();
        var call = NamedCalls.FindParameterless(typeof(Counter), nameof(Counter.Tick))!;
        var add = NamedCalls.Find(typeof(Counter), nameof(Counter.Add), 1)!;
        // Boxing the 5 and building the array both allocate, so this happens once, outside the
        // measured loop.
        object?[] five = [5];
        var runs = 0;
        void Calls()
        {
            for (var i = 0; i < 1000; i++)
            {
                call(counter);
                // The repeated lookup is measured too, so it must not build a new delegate each
                // time.
                NamedCalls.FindParameterless(typeof(Counter), nameof(Counter.Tick))!(counter);
                add.Invoke(counter, five);
            }
            runs++;
        }
        // The first run lets the runtime finish compiling the loop (which allocates once).
        Calls();
        var allocated = ThreadAllocations.WhileRunning(Calls);

        Assert.Equal(0, allocated);
        // One pass adds 1 through the kept delegate, 1 through the one looked up again and 5
        // through Add, which makes 7. Counting runs keeps the sum right however often the helper
        // invokes Calls.
        Assert.Equal(runs * 1000 * 7, counter.Value);
    }

    [Fact]
    public void Threads_resolving_the_same_call_at_once_all_get_one_that_works()
    {
        var calls = new Action<object>?[16];
        Parallel.For(0, calls.Length, i => calls[i] = NamedCalls.FindParameterless(typeof(Shared), nameof(Shared.Touch)));
        var shared = new Shared();
        foreach (var call in calls)
        {
            call!(shared);
        }
        Assert.Equal(calls.Length, shared.Touches);
    }

    private sealed class Counter
    {
        public int Value { get; private set; }

        public void Tick() => Value++;

        public void Add(int n) => Value += n;
    }

    private sealed class Shared
    {
        public int Touches { get; private set; }

        public void Touch() => Touches++;
    }
}
