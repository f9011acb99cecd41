using Engine.Core;

namespace Engine.Tweening;

/// <summary>A scene's tweens: they join the scene as one of its systems the first time they are
/// asked for, so the core knows nothing of them. They run on the scene's clock like routines and
/// delayed calls, so a time scale of 0 freezes them all.</summary>
public static class SceneTweens
{
    extension(Scene scene)
    {
        /// <summary>The tweens of this scene, ticked once per frame after Update.</summary>
        public TweenManager Tweens
        {
            get
            {
                if (scene.GetSystem<TweenSystem>() is { } system)
                    return system.Tweens;
                var added = new TweenSystem(new TweenManager());
                scene.AddSystem(added);
                return added.Tweens;
            }
        }
    }
}
