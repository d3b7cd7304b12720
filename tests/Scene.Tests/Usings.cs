global using Xunit;
global using Platform;
global using TestSupport;
// The shared test screen, not the platform's static Screen.
global using Screen = TestSupport.Screen;
