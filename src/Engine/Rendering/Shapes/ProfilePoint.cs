namespace Engine.Rendering;

/// <summary>One point of a lathe profile: distance from the axis and height along it. A sharp point
/// keeps a crisp edge (the rings on either side get their own normals).</summary>
public readonly record struct ProfilePoint(float Radius, float Height, bool Sharp = false);
