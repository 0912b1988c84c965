/*
 * Builds the level's obstacles from templates and gives them their settings. Cones and belts take
 * the template name and holder from the generic factory but instantiate directly, without drawing
 * on its pool. A missing cone or belt template throws, while a garage heading with no template is
 * logged and gives null.
 */
using Tarvo.Engine;
using Tarvo.Kit.Core;
using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

/// <summary>Makes a level's cones anew from the template.</summary>
public sealed class ConeConcreteFactory : GenericFactory<Cone>
{
    public CarConfig m_CarConfig { get; set; } = new();

    public Cone GetProductAndInit(ConeInfo info)
    {
        var cone = MakeNew();
        // Sprite and collider shape come first, then the record's place, colour and count.
        cone.Init(
            CarConfig.GetConeTypeConfig(m_CarConfig.GetConeConfig(info.coneType), info.coneColor),
            m_CarConfig.GetConeColliderPoints(info.coneType)
        );
        cone.UpdateConeInfo(info);
        return cone;
    }

    Cone MakeNew() =>
        Templates.Instantiate(m_ProductPf, m_ProductPoolHolder)?.GetComponent<Cone>()
        ?? throw new InvalidOperationException($"No cone template under \"{m_ProductPf}\".");
}

/// <summary>Makes a level's belts anew from the template.</summary>
public sealed class ConveyorBeltConcreteFactory : GenericFactory<ConveyorBelt>
{
    /// <summary>
    /// Hides the pooled GetProduct rather than overriding it, so a call through a GenericFactory
    /// reference still goes to the pool.
    /// </summary>
    public new ConveyorBelt GetProduct() =>
        Templates.Instantiate(m_ProductPf, m_ProductPoolHolder)?.GetComponent<ConveyorBelt>()
        ?? throw new InvalidOperationException($"No belt template under \"{m_ProductPf}\".");
}

/// <summary>Makes a level's garages from the template of their heading.</summary>
public sealed class GarageFactory : SingletonComponent<GarageFactory>
{
    public CarConfig carConfig { get; set; } = new();
    public Node holder { get; set; } = null!;

    /// <summary>
    /// Callers must handle null: it also comes back, without a log line, when the template yields
    /// no Garage.
    /// </summary>
    public Garage? Get(GarageInfo info)
    {
        if (!carConfig.TryGetGarageTemplate(info.direction, out var path))
        {
            Log.Error("Garage not found for direction: " + info.direction);
            return null;
        }
        var garage = Templates.Instantiate(path, holder)?.GetComponent<Garage>();
        return garage?.Init(info);
    }

    public string? GetGarageLight(ObjectColor color) =>
        carConfig.TryGetGarageLight(color, out var light) ? light : null;
}
