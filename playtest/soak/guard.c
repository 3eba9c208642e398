// Serves every block of 1 KiB to 256 KiB from pages of its own, followed by a guard page, and never hands those
// pages out again once they are freed. Whoever writes into such a block after it was freed, or past its end, then
// faults at once, on its own stack, and the runtime's crash report names it. For hunting native heap damage only.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <stdatomic.h>
#include <stdint.h>
#include <string.h>
#include <sys/mman.h>
#include <unistd.h>

extern void *__libc_malloc(size_t);
extern void __libc_free(void *);
extern void *__libc_calloc(size_t, size_t);
extern void *__libc_realloc(void *, size_t);
extern void *__libc_memalign(size_t, size_t);

#define LOW 1024
#define HIGH (256 * 1024)
#define PAGE 4096UL
#define REGION (1UL << 40)

static char *region;
static uint32_t *sizes;
static _Atomic size_t used;
static atomic_int state; // 0 none, 1 starting, 2 ready, 3 failed

static int ready(void)
{
    int s = atomic_load(&state);
    if (s == 2) return 1;
    if (s == 3) return 0;
    int expected = 0;
    if (atomic_compare_exchange_strong(&state, &expected, 1)) {
        region = mmap(NULL, REGION, PROT_NONE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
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
    if (n < LOW || n > HIGH || !ready()) return NULL;
    size_t pages = (n + PAGE - 1) / PAGE;
    size_t at = atomic_fetch_add(&used, (pages + 1) * PAGE);
    if (at + (pages + 1) * PAGE > REGION) return NULL;
    char *p = region + at;
    if (mprotect(p, pages * PAGE, PROT_READ | PROT_WRITE) != 0) return NULL;
    sizes[at / PAGE] = (uint32_t)n;
    return p;
}

static size_t size_of(const void *p) { return sizes[((const char *)p - region) / PAGE]; }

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
    madvise(p, pages * PAGE, MADV_DONTNEED);
    mprotect(p, pages * PAGE, PROT_NONE);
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
    void *p = alignment <= PAGE ? take(n) : NULL;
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
