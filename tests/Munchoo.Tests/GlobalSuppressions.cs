using System.Diagnostics.CodeAnalysis;

// The fixtures publish themselves per test thread, as the scene objects they stand in for do.
[assembly: SuppressMessage("Usage", "CA2211", Justification = "per thread", Scope = "member", Target = "~F:Munchoo.Tests.Runtime.RunWideService.instance")]
[assembly: SuppressMessage("Usage", "CA2211", Justification = "per thread", Scope = "member", Target = "~F:Munchoo.Tests.Runtime.SceneSingleton.instance")]