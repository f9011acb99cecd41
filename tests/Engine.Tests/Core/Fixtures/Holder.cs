/*
 * A component with fields of many kinds, so that tests can see what a copy carries over, and with
 * counters that show which life-cycle calls it got.
 */
namespace Engine.Tests.Core.Fixtures;

/// <summary>Holds references of every kind a copy has to remap.</summary>
public sealed class Holder : Component
{
    public GameObject? objectRef;
    public Transform? transformRef;
    public Holder? componentRef;
    public List<GameObject> objectList = new();
    public Component?[] componentArray = [];
    public readonly List<int> numbers = new();
    public int[] values = [];
    public string label = "";
    public object? sharedState;
    /// <summary>
    /// Stays -1 until OnCloned runs, so 0 means a source with an empty list.
    /// </summary>
    public int clonedFrom = -1;
    public int awakeCount;

    protected override void Awake() => awakeCount++;

    protected internal override void OnCloned(Component source) => clonedFrom = ((Holder)source).numbers.Count;
}
