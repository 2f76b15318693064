/*
 * Lists three values; Unknown is zero, so an unset field means Unknown.
 */
namespace Ravelo.Engine.Ads;

public enum Gender { Unknown, Male, Female }
