namespace Engine.Audio;

/// <summary>A loaded sound. <see cref="Native"/> is the device's own handle for it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, object? native = null)
    {
        Name = name;
        Length = length;
        Native = native;
    }

    public string Name { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }

    public object? Native { get; }
}
