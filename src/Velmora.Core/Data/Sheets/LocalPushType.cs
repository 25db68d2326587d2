namespace Velmora.Core.Data.Sheets;

/// <summary>What a local notification announces.</summary>
public enum LocalPushType
{
    ProductionFinish,
    ProductionMaxStack,
    FullEnergy,
    LastPlay,
}
