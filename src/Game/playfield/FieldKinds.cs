using PilePick.Foundations;
using PilePick.Playfield.Kinds;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>Registers the play templates: every object kind of the kind table with its play
/// component, then the hand-placed layouts built from them.</summary>
public static class FieldKinds
{
    public static void RegisterAll(PrefabLibrary library)
    {
        var kinds = KindCatalog.Names.ToList();
        KindCatalog.RegisterAll(library, template =>
        {
            var model = template.AddComponent<CM_Model>();
            model.colliderType = KindCatalog.ColliderTypeOf(template);
            model.trayPose = TrayPose.Measure(template);
            // Measured without it: the mark follows the pose, never changes it.
            model.m_Symbol_Obj = KindSymbol.Add(template, kinds.IndexOf(template.Name), model.trayPose);
        });
        LevelLayouts.RegisterAll(library);
    }

    /// <summary>Registers the templates unless the library has them already, so templates (and
    /// their collision hulls) built for one level serve the next.</summary>
    public static void EnsureRegistered(PrefabLibrary library)
    {
        ModelData[] kinds = ConfigTables.modelConfig.model;
        if (kinds.Length == 0 || !library.Contains(kinds[0].prefab))
            RegisterAll(library);
    }
}
