using Tarvo.Kit.Core;

namespace Game.Manager;

/// <summary>The earlier build's sound player.</summary>
public class SoundLibrary : SingletonComponent<SoundLibrary>;

/// <summary>The earlier build's sender of player reports.</summary>
public class UserReportManager : SingletonComponent<UserReportManager>;

/// <summary>The earlier build's keys of custom analytics attributes.</summary>
public enum CustomAttributesKey;

/// <summary>The earlier build's event channels.</summary>
public enum EventType;
