namespace PilePick.App;

/// <summary>What the monkey does to the input before one frame; null leaves the frame idle.</summary>
public delegate void MonkeyStep(ManualInput input);
