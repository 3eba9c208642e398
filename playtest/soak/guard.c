// Serves every block of 1 KiB to 256 KiB (or from GUARD_LEAST bytes) from pages of its own, ending where a guard page
// begins, and keeps those pages inaccessible once freed until a million later blocks have been freed. Whoever writes
// into such a block after it was freed, or past its end, then faults at once, on its own stack, and the runtime's
// crash report names it. For hunting native heap damage only: every block costs two system calls and a page.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <pthread.h>
#include <stdatomic.h>
#include <stdint.h>
#include <string.h>
#include <stdlib.h>
#include <sys/mman.h>
#include <unistd.h>

extern void *__libc_malloc(size_t);
extern void __libc_free(void *);
extern void *__libc_calloc(size_t, size_t);
extern void *__libc_realloc(void *, size_t);
extern void *__libc_memalign(size_t, size_t);

#define HIGH (256 * 1024)
#define PAGE 4096UL
#define REGION (1UL << 40)

static char *region;
static uint32_t *sizes;
static _Atomic size_t used;
static atomic_int state; // 0 none, 1 starting, 2 ready, 3 failed
static size_t least = 1024;

// Freed blocks stay inaccessible while this many later ones are freed; then their pages are handed out again, so
// that a long run does not use up the region. A late write by another thread comes within far fewer frees. The game
// frees some 50,000 blocks a second, so a freed block stays guarded for about 20 seconds.
#define HELD (1 << 20)
#define MOST_PAGES 64
static pthread_mutex_t lock = PTHREAD_MUTEX_INITIALIZER;
static struct held { char *start; uint32_t pages; } *held;
static size_t held_next, held_count;
static char **spare[MOST_PAGES + 1];
static size_t spare_count[MOST_PAGES + 1];
#define SPARE_MOST (HELD / 4)

static int ready(void)
{
    int s = atomic_load(&state);
    if (s == 2) return 1;
    if (s == 3) return 0;
    int expected = 0;
    if (atomic_compare_exchange_strong(&state, &expected, 1)) {
        const char *asked = getenv("GUARD_LEAST");
        if (asked) least = strtoul(asked, NULL, 10);
        region = mmap(NULL, REGION, PROT_NONE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
        held = mmap(NULL, HELD * sizeof *held, PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
        for (int i = 1; i <= MOST_PAGES; i++)
            spare[i] = mmap(NULL, SPARE_MOST * sizeof(char *), PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
        sizes = mmap(NULL, (REGION / PAGE) * 4, PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
        atomic_store(&state, region == MAP_FAILED || sizes == MAP_FAILED ? 3 : 2);
    }
    while (atomic_load(&state) == 1) { }
    return atomic_load(&state) == 2;
}

static int ours(const void *p)
{
    return atomic_load(&state) == 2 && (const char *)p >= region && (const char *)p < region + REGION;
}

static void *take(size_t n)
{
    if (!ready() || n < least || n > HIGH) return NULL;
    size_t pages = (n + PAGE - 1) / PAGE;
    char *start = NULL;
    if (pages <= MOST_PAGES) {
        pthread_mutex_lock(&lock);
        if (spare_count[pages] > 0) start = spare[pages][--spare_count[pages]];
        pthread_mutex_unlock(&lock);
    }
    if (!start) {
        size_t at = atomic_fetch_add(&used, (pages + 1) * PAGE);
        if (at + (pages + 1) * PAGE > REGION) return NULL;
        start = region + at;
    }
    size_t at = start - region;
    if (mprotect(start, pages * PAGE, PROT_READ | PROT_WRITE) != 0) return NULL;
    sizes[at / PAGE] = (uint32_t)n;
    // The block ends where the guard page begins, to the nearest 16 bytes, so that a write past its end faults.
    return start + pages * PAGE - ((n + 15) & ~(size_t)15);
}

static char *first_page(const void *p) { return region + ((const char *)p - region) / PAGE * PAGE; }

static size_t size_of(const void *p) { return sizes[(first_page(p) - region) / PAGE]; }

void *malloc(size_t n) { void *p = take(n); return p ? p : __libc_malloc(n); }

void *calloc(size_t a, size_t b)
{
    size_t n;
    if (__builtin_mul_overflow(a, b, &n)) { errno = ENOMEM; return NULL; }
    void *p = take(n);
    return p ? p : __libc_calloc(a, b);
}

void free(void *p)
{
    if (!p) return;
    if (!ours(p)) { __libc_free(p); return; }
    size_t pages = (size_of(p) + PAGE - 1) / PAGE;
    char *start = first_page(p);
    madvise(start, pages * PAGE, MADV_DONTNEED);
    mprotect(start, pages * PAGE, PROT_NONE);
    pthread_mutex_lock(&lock);
    if (held_count == HELD) {
        struct held oldest = held[held_next];
        if (oldest.pages <= MOST_PAGES && spare_count[oldest.pages] < SPARE_MOST)
            spare[oldest.pages][spare_count[oldest.pages]++] = oldest.start;
    } else {
        held_count++;
    }
    held[held_next] = (struct held){ start, (uint32_t)pages };
    held_next = (held_next + 1) % HELD;
    pthread_mutex_unlock(&lock);
}

void *realloc(void *p, size_t n)
{
    if (!p) return malloc(n);
    if (!ours(p)) return __libc_realloc(p, n);
    if (n == 0) { free(p); return NULL; }
    void *q = malloc(n);
    if (!q) return NULL;
    size_t old = size_of(p);
    memcpy(q, p, old < n ? old : n);
    free(p);
    return q;
}

void *memalign(size_t alignment, size_t n)
{
    void *p = alignment <= 16 ? take(n) : NULL;
    return p ? p : __libc_memalign(alignment, n);
}

void *aligned_alloc(size_t alignment, size_t n) { return memalign(alignment, n); }

int posix_memalign(void **out, size_t alignment, size_t n)
{
    void *p = memalign(alignment, n);
    if (!p) return ENOMEM;
    *out = p;
    return 0;
}

size_t malloc_usable_size(void *p)
{
    static size_t (*real)(void *);
    if (!p) return 0;
    if (ours(p)) return size_of(p);
    if (!real) real = dlsym(RTLD_NEXT, "malloc_usable_size");
    return real(p);
}
