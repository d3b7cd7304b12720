// Tests here load the native graphics library; they live apart from the headless platform tests,
// which check that headless frames never load it.
global using Xunit;
