/*
 * Wraps a real feature and hands on its declarations through filters, with extras added, so a
 * check can be run on a list with a known gap or surplus. Table needs and previews pass through
 * unchanged.
 */
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>A feature whose declarations are another's with some left out or added: the fixture of the wiring tests.</summary>
internal sealed class DoctoredFeature : GameFeature
{
    private readonly GameFeature _real;

    public DoctoredFeature(GameFeature real) => _real = real;

    public Func<StoredKey, bool> KeepKey { get; init; } = _ => true;
    public Func<SpriteArt, bool> KeepSprite { get; init; } = _ => true;
    public Func<int, bool> KeepTextRow { get; init; } = _ => true;
    public IEnumerable<SpriteArt> ExtraSprites { get; init; } = Array.Empty<SpriteArt>();
    public IEnumerable<int> ExtraTextRows { get; init; } = Array.Empty<int>();

    public override IEnumerable<StoredKey> Keys => _real.Keys.Where(KeepKey);
    /// <summary>
    /// The filter applies only to the real sprites; extras are appended after it, so they are
    /// declared even if KeepSprite would refuse them.
    /// </summary>
    public override IEnumerable<SpriteArt> Sprites => _real.Sprites.Where(KeepSprite).Concat(ExtraSprites);
    public override IEnumerable<int> TextRows => _real.TextRows.Where(KeepTextRow).Concat(ExtraTextRows);
    public override IEnumerable<ShippedTableCheck.Need> TableNeeds => _real.TableNeeds;
    public override IEnumerable<Preview> Previews => _real.Previews;
}
