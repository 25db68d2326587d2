namespace Velmora.Core.NetTypes;

/// <summary>One row of a ranking; ranks count from 1.</summary>
public sealed class RankerDto
{
    public string UserId { get; set; } = null!;
    public string UserName { get; set; } = null!;
    public string Portrait { get; set; } = null!;
    public int Rank { get; set; }
    public double Score { get; set; }
}
