namespace Wallguard.Engine.Armatures;

/// <summary>Listens to an armature's events; the event object is reused, so keep only its values.</summary>
public delegate void ArmatureEventHandler(string type, ArmatureEvent armatureEvent);
