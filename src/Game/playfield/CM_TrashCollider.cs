/*
 * Passes trigger enter and stay contacts alike to one filter, which calls IsModelSpeed only for
 * model-layer objects whose state is OnFloor.
 */
using PilePick.Foundations;

namespace PilePick.Playfield;

/// <summary>A capsule trigger above the tray that calms slow floor objects drifting towards it.</summary>
public class CM_TrashCollider : Component, ITriggerHandler
{
    public float radius;

    /// <summary>
    /// Negative until Awake looks the layer up; Calm ignores all contacts while it is.
    /// </summary>
    private int modelLayer = -1;

    protected override void Awake()
    {
        if (GetComponent<CapsuleCollider>() is { } capsule)
            radius = capsule.Radius;
        modelLayer = Layers.NameToLayer(StaticData.Model);
    }

    void ITriggerHandler.OnTriggerEnter(Collider other) => Calm(other);

    void ITriggerHandler.OnTriggerStay(Collider other) => Calm(other);

    private void Calm(Collider other)
    {
        if (modelLayer < 0 || other.GameObject.Layer != modelLayer)
            return;
        // Falls back to the parents, for a collider on a child of the model's object.
        CM_Model? model = other.GetComponent<CM_Model>() ?? other.GetComponentInParent<CM_Model>();
        if (model is { modelState: ModelState.OnFloor })
            model.IsModelSpeed();
    }
}
