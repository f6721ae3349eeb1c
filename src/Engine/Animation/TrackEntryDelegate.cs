/*
 * Signature shared by a track entry's start, end and complete notifications.
 */
namespace FruitMerge.Engine.Animation;

public delegate void TrackEntryDelegate(TrackEntry trackEntry);
