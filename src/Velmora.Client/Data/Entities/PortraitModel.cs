/*
 * Joins a portrait's sheet row, found by id, to the time it was acquired. That time being set is
 * the whole test of ownership, offered both as a stream and as a plain value.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Client.Data.Entities;

/// <summary>A profile picture, which the player may or may not have acquired.</summary>
public sealed class PortraitModel : SheetBackedModel
{
    public readonly ReactiveProperty<bool> IsNew = new(true);
    public readonly TimeModel AcquiredAt = new();

    public PortraitSheet.Row Row => _sheet.Portraits.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public Observable<bool> IsAcquired => AcquiredAt.Select(static time => time.HasValue);
    public bool IsAcquiredValue => AcquiredAt.HasValue;
    public Observable<Sprite> Icon => _asset.LoadSprite(Row.Icon);
}
