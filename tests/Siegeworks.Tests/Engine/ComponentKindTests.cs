/*
 * Checks that ComponentKind.Of reports which engine callbacks a component type overrides. The
 * small nested components each override a different set with empty bodies, since only the presence
 * of an override matters, and the Kinds table pairs each with its expected flags.
 */
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Engine;

public sealed class ComponentKindTests
{
    private class Stepping : Component
    {
        protected internal override void Update() { }
    }

    /// <summary>
    /// Overrides nothing itself, so its Update flag can only come from looking at the base class.
    /// </summary>
    private sealed class InheritsItsSteps : Stepping;

    /// <summary>
    /// Exit alone must be enough to set the trigger flag.
    /// </summary>
    private sealed class OnlyLeavesTriggers : Component
    {
        protected internal override void OnTriggerExit(Collider other) { }
    }

    private sealed class Physical : Component
    {
        protected internal override void FixedUpdate() { }

        protected internal override void OnCollisionEnter(Collision collision) { }
    }

    private sealed class Plain : Component;

    /// <summary>
    /// Flags run in the order update, fixed update, triggers, collision.
    /// </summary>
    public static TheoryData<Type, bool, bool, bool, bool> Kinds => new()
    {
        { typeof(Stepping), true, false, false, false },
        { typeof(InheritsItsSteps), true, false, false, false },
        { typeof(OnlyLeavesTriggers), false, false, true, false },
        { typeof(Physical), false, true, false, true },
        { typeof(Plain), false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_names_the_steps_its_type_or_a_base_below_component_overrides(Type type, bool update, bool fixedUpdate, bool triggers, bool collision)
    {
        var kind = ComponentKind.Of(type);

        Assert.Equal((update, fixedUpdate, triggers, collision), (kind.HasUpdate, kind.HasFixedUpdate, kind.HasTriggerCallbacks, kind.HasCollisionCallback));
    }
}
