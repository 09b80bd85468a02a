// Each test's session is its own (bound to the test's flow), so tests run in parallel; a test that needs a
// process-wide resource says so by its collection (see ProcessWide).
