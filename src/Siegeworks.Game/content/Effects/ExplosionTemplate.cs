/*
 * Describes an explosion as one parent node with four child emitters that share its centre. Create
 * passes each child's settings as a callback to Burst, which wraps it in a component recipe on a
 * named node. The longest lifetimes rise from 0.2 for the flash to 0.75 for the fireball and 1 for
 * smoke and chips, so the light goes first and the debris last.
 */
using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Effects;

/// <summary>A bomb going off: a white flash, a fireball that swells and darkens, smoke that rises and chips thrown out.</summary>
internal static class ExplosionTemplate
{
    public static Template Create() => new(new TemplateNode
    {
        Name = "Explosion",
        Children =
        [
            Burst("Flash", e =>
            {
                e.Count = 3;
                e.MinLifetime = 0.12f;
                e.MaxLifetime = 0.2f;
                // With no speed the three particles stay at the centre, and the flash comes only
                // from their growth from 1.5 to 7.
                e.MinSpeed = e.MaxSpeed = 0f;
                e.StartSize = 1.5f;
                e.EndSize = 7f;
                e.StartColor = new Color(1f, 0.98f, 0.85f);
                // The last argument is alpha: ending at 0 lets the particle fade out instead of
                // vanishing at its largest size.
                e.EndColor = new Color(1f, 0.7f, 0.3f, 0f);
            }),
            Burst("Fireball", e =>
            {
                e.Count = 30;
                e.MinLifetime = 0.35f;
                e.MaxLifetime = 0.75f;
                e.MinSpeed = 2.5f;
                e.MaxSpeed = 7f;
                e.StartRadius = 0.6f;
                e.StartSize = 1.1f;
                e.EndSize = 2.6f;
                e.StartColor = new Color(1f, 0.86f, 0.35f);
                e.EndColor = new Color(0.55f, 0.12f, 0.04f, 0f);
                // Negative gravity lifts the fireball, while drag slows its outward rush.
                e.Gravity = -3f;
                e.Drag = 2.5f;
            }),
            Burst("Smoke", e =>
            {
                e.Count = 26;
                e.MinLifetime = 0.7f;
                e.MaxLifetime = 1f;
                e.MinSpeed = 1f;
                e.MaxSpeed = 3.5f;
                e.Spread = 70f;
                e.StartRadius = 0.8f;
                e.StartSize = 0.9f;
                e.EndSize = 3.2f;
                e.StartColor = new Color(0.32f, 0.3f, 0.28f, 0.85f);
                e.EndColor = new Color(0.5f, 0.48f, 0.46f, 0f);
                e.Gravity = -2.5f;
                e.Drag = 1.2f;
                e.Glow = false;
            }),
            Burst("Chips", e =>
            {
                e.Count = 36;
                e.MinLifetime = 0.6f;
                e.MaxLifetime = 1f;
                e.MinSpeed = 6f;
                e.MaxSpeed = 15f;
                e.Spread = 75f;
                e.StartSize = 0.2f;
                e.EndSize = 0.14f;
                e.StartColor = new Color(0.3f, 0.26f, 0.22f);
                e.EndColor = new Color(0.25f, 0.22f, 0.2f);
                // Positive gravity, unlike that of the fireball and smoke, makes the chips fall
                // back.
                e.Gravity = 10f;
                e.Glow = false;
            }),
        ],
    });

    private static TemplateNode Burst(string name, Action<ParticleEmitter> settings) => new()
    {
        Name = name,
        Position = Vector3.Zero,
        Components = [ComponentRecipe.Of(settings)],
    };
}
