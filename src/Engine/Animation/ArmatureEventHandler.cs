/*
 * Handlers added for one type combine into a single delegate, called in order.
 */
namespace FruitMerge.Engine.Animation;

public delegate void ArmatureEventHandler(string type, ArmatureEvent e);
