using PilePick.Foundations;

namespace PilePick.Playfield;

/// <summary>The play field's named physics layers and which of them touch.</summary>
internal static class FieldLayers
{
    public const int Model = 8;
    public const int Wall = 9;
    public const int Plane = 10;
    public const int Bucket = 11;
    public const int Pusher = 12;

    /// <summary>Won kinds on show above the interface; only the award camera draws this layer.</summary>
    public const int Award = 13;

    /// <summary>Field objects that pass in front of the interface (the magnet and what it pulls),
    /// drawn by the overlay camera, which sees the field as the field's camera does.</summary>
    public const int Overlay = 14;

    public static void Register()
    {
        Layers.Register(Model, StaticData.Model);
        Layers.Register(Wall, StaticData.Wall);
        Layers.Register(Plane, StaticData.Plane);
        Layers.Register(Bucket, StaticData.Bucket);
        Layers.Register(Pusher, "Pusher");
        Layers.Register(Award, "Award");
        Layers.Register(Overlay, "Overlay");
    }

    /// <summary>The pusher only shoves play objects; the tray's parts touch nothing solid.</summary>
    public static void Apply(LayerCollisionMatrix matrix)
    {
        matrix.IgnoreLayerCollision(Pusher, Wall);
        matrix.IgnoreLayerCollision(Pusher, Plane);
        matrix.IgnoreLayerCollision(Pusher, Bucket);
        matrix.IgnoreLayerCollision(Pusher, Pusher);
        matrix.IgnoreLayerCollision(Bucket, Wall);
        matrix.IgnoreLayerCollision(Bucket, Plane);
        matrix.IgnoreLayerCollision(Bucket, Bucket);
    }
}
