/*
 * Targeting hint; Unknown is zero, so an unset builder yields it.
 */
namespace Ravelo.Ads.Sdk;

public enum Gender { Unknown, Male, Female }
