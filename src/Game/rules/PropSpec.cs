namespace PilePick.Rules;

/// <summary>One prop: from which level it is on offer, and the pack sold for gold.</summary>
public readonly record struct PropSpec(int Code, int UnlockLevel, int PackPrice, int PackSize);
