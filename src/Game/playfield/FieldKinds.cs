using Engine;

namespace PilePick;

/// <summary>Registers the play templates: every object kind of the kind table with its play
/// component, then the hand-placed layouts built from them.</summary>
public static class FieldKinds
{
    public static void RegisterAll(PrefabLibrary library)
    {
        KindCatalog.RegisterAll(library, template =>
        {
            var model = template.AddComponent<CM_Model>();
            model.colliderType = KindCatalog.ColliderTypeOf(template);
            model.trayPose = TrayPose.Measure(template);
        });
        LevelLayouts.RegisterAll(library);
    }

    /// <summary>Registers the templates unless the library has them already, so templates (and
    /// their collision hulls) built for one level serve the next.</summary>
    public static void EnsureRegistered(PrefabLibrary library)
    {
        ModelData[] kinds = UI_Config.modelConfig.model;
        if (kinds.Length == 0 || !library.Contains(kinds[0].prefab))
            RegisterAll(library);
    }
}
