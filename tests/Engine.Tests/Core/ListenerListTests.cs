namespace Engine.Tests.Core;

/// <summary>An event's listeners kept in a list are called as a multicast delegate would call them, and joining or leaving makes no garbage.</summary>
public sealed class ListenerListTests
{
    private readonly ListenerList<int> _listeners = new();
    private readonly List<string> _calls = new();

    [Fact]
    public void A_raise_calls_the_listeners_there_when_it_began_in_the_order_they_joined()
    {
        Action<int> late = v => _calls.Add($"late {v}");
        Action<int> second = v => _calls.Add($"second {v}");
        Action<int> first = null!;
        first = v =>
        {
            _calls.Add($"first {v}");
            // Leaving and joining meanwhile: the one that left is still called, the one that joined is not.
            _listeners.Remove(second);
            _listeners.Add(late);
        };
        _listeners.Add(first);
        _listeners.Add(second);

        _listeners.Raise(1);
        _listeners.Raise(2);

        Assert.Equal(["first 1", "second 1", "first 2", "late 2"], _calls);
    }

    [Fact]
    public void Leaving_removes_the_latest_joining_and_a_raise_inside_a_raise_skips_those_gone_before_it()
    {
        Action<int> a = v => _calls.Add($"a {v}");
        Action<int> b = v => _calls.Add($"b {v}");
        Action<int> nest = null!;
        nest = v =>
        {
            if (v != 1) return;
            _listeners.Remove(b);
            _listeners.Raise(2);
        };
        _listeners.Add(a);
        _listeners.Add(nest);
        _listeners.Add(b);
        _listeners.Add(a);
        _listeners.Remove(a);

        _listeners.Raise(1);

        // The inner raise began after b left; the outer one still calls b, which was there when it began.
        Assert.Equal(["a 1", "a 2", "b 1"], _calls);
    }

    [Fact]
    public void Joining_leaving_and_raising_make_no_garbage_once_the_list_has_room()
    {
        Action<int> listener = _ => { };
        for (int i = 0; i < 3; i++) _listeners.Add(listener);
        _listeners.Clear();
        void JoinRaiseLeave()
        {
            for (int i = 0; i < 100; i++)
            {
                _listeners.Add(listener);
                _listeners.Raise(i);
                _listeners.Remove(listener);
            }
        }
        // A first pass runs the code for the first time, which the runtime may pay for on this thread.
        JoinRaiseLeave();

        Quiver.Testing.Allocations.None(JoinRaiseLeave);
        Assert.True(_listeners.IsEmpty);
    }
}
