namespace Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth are cleared to the background colour.</summary>
    SolidColor,
    /// <summary>Only depth is cleared, so the camera draws over what is already there.</summary>
    Depth,
    /// <summary>Nothing is cleared.</summary>
    Nothing,
}
