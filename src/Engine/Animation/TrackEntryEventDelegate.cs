/*
 * Passes listeners a skeleton event together with the entry raising it.
 */
namespace FruitMerge.Engine.Animation;

public delegate void TrackEntryEventDelegate(TrackEntry trackEntry, SkeletonEvent e);
