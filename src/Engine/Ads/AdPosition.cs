/*
 * Offers two placements; Top is zero, so an unset field means Top.
 */
namespace Ravelo.Engine.Ads;

public enum AdPosition { Top, Bottom }
