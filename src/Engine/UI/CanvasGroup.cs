using Engine.Core;

namespace Engine.UI;

/// <summary>Settings for a whole subtree: its alpha multiplies into every element below, and it
/// can switch off the buttons below or let the pointer pass through them.</summary>
public sealed class CanvasGroup : Component
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below ignore input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one do not apply here.</summary>
    public bool ignoreParentGroups { get; set; }
}
