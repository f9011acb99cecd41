namespace PilePick.Rules;

/// <summary>The win award's move on one win.</summary>
/// <param name="ListId">The list being earned; −1 when none is left (nothing moves).</param>
/// <param name="From">Progress before the win.</param>
/// <param name="To">Progress reached, for the bar (may pass the full mark).</param>
/// <param name="Completed">The list is won: it and its kinds unlock and progress starts again at 0.</param>
/// <param name="UnlockedKinds">The kinds that unlock; empty unless completed.</param>
/// <param name="NextListId">The list earned from now on (−1 when none is left).</param>
internal sealed record AwardStep(int ListId, int From, int To, bool Completed, IReadOnlyList<int> UnlockedKinds, int NextListId)
{
    /// <summary>Every list is won: no award bar.</summary>
    public static AwardStep None { get; } = new(-1, 0, 0, false, [], -1);

    public bool Active => ListId >= 0;

    /// <summary>The progress kept in the profile after the win.</summary>
    public int StoredProgress => Completed ? 0 : To;
}
