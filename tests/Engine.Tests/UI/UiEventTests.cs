using System.Runtime.CompilerServices;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Both UI events, the plain one and the one with a value, through one face, so each
/// case runs on each.</summary>
public class UiEventTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ListenersChangedDuringACallTakeEffectFromTheNextCall(bool withValue)
    {
        var e = new Probe(withValue);
        var seen = new List<string>();
        void Late(int v) => seen.Add($"late{v}");
        void First(int v)
        {
            seen.Add($"first{v}");
            e.Remove(First);
            e.Add(Late);
        }
        e.Add(First);
        e.Add(v => seen.Add($"second{v}"));

        e.Invoke(1);
        e.Invoke(2);

        Assert.Equal(["first1", "second1", "second2", "late2"], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopyHasTheListenersButChangesApart(bool withValue)
    {
        var e = new Probe(withValue);
        int a = 0, b = 0;
        e.Add(_ => a++);
        Probe copy = e.Copy();
        copy.Add(_ => b++);
        e.RemoveAll();

        e.Invoke(1);
        copy.Invoke(1);

        Assert.Equal((1, 1), (a, b));
        Assert.Equal((0, 2), (e.Count, copy.Count));
    }

    /// <summary>A <see cref="UiEvent"/> or a <see cref="UiEvent{T}"/> of int. The plain event's
    /// listeners are wrapped to read the number of the running call, one wrapper each so that
    /// removal finds it; a copy shares the wrappers and the number.</summary>
    private sealed class Probe
    {
        private readonly UiEvent? plain;
        private readonly UiEvent<int>? valued;
        private readonly Dictionary<Action<int>, Action> wrappers;
        private readonly StrongBox<int> call;

        public Probe(bool withValue)
            : this(withValue ? null : new UiEvent(), withValue ? new UiEvent<int>() : null, [], new StrongBox<int>()) { }

        private Probe(UiEvent? plain, UiEvent<int>? valued, Dictionary<Action<int>, Action> wrappers, StrongBox<int> call) =>
            (this.plain, this.valued, this.wrappers, this.call) = (plain, valued, wrappers, call);

        public int Count => plain?.ListenerCount ?? valued!.ListenerCount;

        public void Add(Action<int> listener)
        {
            if (valued is not null)
                valued.AddListener(listener);
            else
                plain!.AddListener(Wrapper(listener));
        }

        public bool Remove(Action<int> listener) => valued?.RemoveListener(listener) ?? plain!.RemoveListener(Wrapper(listener));

        public void RemoveAll()
        {
            plain?.RemoveAllListeners();
            valued?.RemoveAllListeners();
        }

        public void Invoke(int value)
        {
            call.Value = value;
            plain?.Invoke();
            valued?.Invoke(value);
        }

        public Probe Copy() => new(plain?.Copy(), valued?.Copy(), wrappers, call);

        private Action Wrapper(Action<int> listener)
        {
            if (!wrappers.TryGetValue(listener, out Action? wrapper))
                wrappers[listener] = wrapper = () => listener(call.Value);
            return wrapper;
        }
    }
}
