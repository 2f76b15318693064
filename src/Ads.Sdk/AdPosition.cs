/*
 * Tells which screen edge a BannerView's strip is made for.
 */
namespace Ravelo.Ads.Sdk;

public enum AdPosition { Top, Bottom }
