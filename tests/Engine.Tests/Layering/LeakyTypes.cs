using Engine.Physics;
using Engine.UI;

namespace Engine.Tests.Layering;

/// <summary>One way each for a type to name a UI or physics type, so the scan is shown to see
/// every place it claims to read.</summary>
public static class LeakyTypes
{
    public abstract class InBase : Graphic;

    public class InField { public Button? Field; }

    public class InProperty { public Button? Property { get; set; } }

    public class InGenericArgument { public List<Rigidbody>? Bodies; }

    public class InParameter { public void Take(Collider collider) => _ = collider; }

    public class InReturn { public Button? Make() => null; }

    public class InStaticCall
    {
        public bool HasPhysics(Engine.Core.Scene scene) => PhysicsWorld.Of(scene) is not null;
    }

    public class InTypeOf { public Type Kind() => typeof(Canvas); }

    public class InCast { public bool IsButton(object o) => o is Button; }

    public class InLambda
    {
        public Func<object, bool> Filter() => o => o is Slider;
    }

    public class InIterator
    {
        public IEnumerable<int> Count(object o)
        {
            yield return 1;
            if (o is Toggle)
                yield return 2;
        }
    }
}
