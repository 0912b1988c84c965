using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Game.Gameplay.Scripts.Theme;

/// <summary>The earlier build's themed scenery piece.</summary>
public class EnvironmentObject;

/// <summary>The look of one scenery piece of a theme.</summary>
public class EnvironmentObjectData
{
    public EnvironmentObjectType EnvironmentObjectType;
    public ComponentType ComponentType;
}

/// <summary>The earlier build's theme.</summary>
public class ThemeData : DataAsset
{
    public ThemeType ThemeType;
    public string? DisplayName;

    public EnvironmentObjectData? GetEnvironmentObjectData(EnvironmentObjectType type) => default;
}

/// <summary>The earlier build's theme switcher.</summary>
public class ThemeManager : SingletonComponent<ThemeManager>;

/// <summary>The earlier build's table of themes.</summary>
public class ThemeTable : DataAsset;

/// <summary>The earlier build's kinds of themed component.</summary>
public enum ComponentType;

/// <summary>The earlier build's kinds of scenery piece.</summary>
public enum EnvironmentObjectType;

/// <summary>The earlier build's themes.</summary>
public enum ThemeType;
