using Engine;

namespace Engine.Tests.UI;

public class UiEventTests : EngineTest
{
    [Fact]
    public void ListenersChangedDuringACallTakeEffectFromTheNextCall()
    {
        var e = new UiEvent<int>();
        var seen = new List<string>();
        void Late(int v) => seen.Add($"late{v}");
        void First(int v)
        {
            seen.Add($"first{v}");
            e.RemoveListener(First);
            e.AddListener(Late);
        }
        e.AddListener(First);
        e.AddListener(v => seen.Add($"second{v}"));

        e.Invoke(1);
        e.Invoke(2);

        Assert.Equal(["first1", "second1", "second2", "late2"], seen);
    }

    [Fact]
    public void CopyHasTheListenersButChangesApart()
    {
        var e = new UiEvent();
        int a = 0, b = 0;
        e.AddListener(() => a++);
        UiEvent copy = e.Copy();
        copy.AddListener(() => b++);
        e.RemoveAllListeners();

        e.Invoke();
        copy.Invoke();

        Assert.Equal((1, 1), (a, b));
        Assert.Equal((0, 2), (e.ListenerCount, copy.ListenerCount));
    }
}
