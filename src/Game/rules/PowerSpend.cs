namespace PilePick.Rules;

/// <summary>Power asked for: paid or short, the power left, and whether the recovery clock starts
/// now (power left full).</summary>
internal readonly record struct PowerSpend(bool Paid, int PowerAfter, bool StartsRecovery);
