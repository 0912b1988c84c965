namespace Pellin2D.Scripts;

/// <summary>The earlier build's level features named in analytics.</summary>
public enum AeLevelFeature;

/// <summary>The earlier build's live-operation currencies.</summary>
public enum AeLiveOpsCurrency;

/// <summary>The earlier build's live operations.</summary>
public enum AeLiveOpsKey;

/// <summary>The earlier build's analytics event names.</summary>
public enum AeName;

/// <summary>The earlier build's kinds of continue.</summary>
public enum AeReviveType;

/// <summary>The earlier build's save keys.</summary>
public enum AeSaveKey;
